using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class BossLevelFlowTests
{
    private const int FirstBossLevel = 2;

    private static CharacterSave Unit(CharacterType type, int level, int x, int y) =>
        new() { Id = (int)type, Level = level, XGridPosition = x, YGridPosition = y };

    [Fact]
    public void TheFirstBossFallsToALeaderAndTwoShootersAndTheCinematicLeadsBackToTheMenu()
    {
        var record = new Data
        {
            Level = FirstBossLevel,
            IntroScene = true,
            GridSave = [Unit(CharacterType.Shooter, 2, 2, 0), Unit(CharacterType.Lead, 1, 2, 1), Unit(CharacterType.Shooter, 1, 1, 0)],
        };
        using var session = GameSession.Boot(record);
        session.AcceptConsent();
        session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene");
        session.AssertState(State.MENU, 2f);

        session.Fingers.Tap("PlayButton");
        session.AssertState(State.WIN, GameSession.MaxRunSeconds);

        Assert.Equal(FirstBossLevel + 1, StoredRecord.Level);

        session.Fingers.Tap("NoThanks");
        session.AssertReaches(() => session.ActiveScene == BossCinematicManager.CINEMATIC_SCENE, 3f, "the boss cinematic");
        Assert.Equal(FirstBossLevel + 1, CinematicScene.Level);
        var cinematic = World.Current.FindFirst<CinematicScene>();
        session.AssertReaches(() => cinematic.m_Death.Count(b => b.ActiveSelf) == 1, 0.5f, "one boss shown beaten");
        session.AssertReaches(() => session.ActiveScene == 2, 12f, "the main scene again after the cinematic");
        session.AssertState(State.MENU, 2f);
        Assert.Equal(FirstBossLevel + 1, session.Record.Level);

        // No input lock of the scenes left behind survives the round trip: the next level starts at a tap.
        Assert.True(session.StepUntil(() => !ControlManager.Instance.Locked, 3f), "input unlocked after the cinematic");
        session.Fingers.Tap("PlayButton");
        session.AssertState(State.INGAME, 2f);
    }
}
