using Brelvik.Controls;
using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class LoseAndRetryFlowTests
{
    private const int FirstBossLevel = 2;

    [Fact]
    public void ASquadWithoutAWeaponLosesAtTheBossAndRetriesTheSameLevelFromTheMenu()
    {
        var record = new Data
        {
            Level = FirstBossLevel,
            IntroScene = true,
            GridSave = [new CharacterSave { Id = (int)CharacterType.Shield, Level = 1, XGridPosition = 1, YGridPosition = 0 }],
        };
        using var session = GameSession.Boot(record);
        session.AcceptConsent();
        session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene, the intro already seen");
        session.AssertState(State.MENU, 2f);

        session.Fingers.Tap("PlayButton");
        session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the run");
        session.AssertState(State.LOSE, GameSession.MaxRunSeconds);
        Assert.Equal(FirstBossLevel, StoredRecord.Level);

        session.Fingers.Tap("RetryButton");
        session.AssertState(State.MENU, 5f);

        Assert.Equal(FirstBossLevel, session.Record.Level);
        Assert.Equal(State.LOSE, session.Game.PreviousState);

        Assert.True(session.StepUntil(() => !ControlManager.Instance.Locked, 3f), "input unlocked in the menu");
        session.Fingers.Tap("PlayButton");
        session.AssertState(State.INGAME, 2f);
    }
}
