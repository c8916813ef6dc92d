using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class BossLevelFlowTests
{
    private const int FirstBossLevel = 2;

    private static CharacterSave Unit(CharacterType type, int level, int x, int y) =>
        new() { Id = (int)type, Level = level, XGridPosition = x, YGridPosition = y };

    [Fact]
    public void The_first_boss_falls_to_a_leader_and_two_shooters_kept_at_the_centre()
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

        Assert.Equal(FirstBossLevel + 1, FlowScreens.StoredLevel());
    }
}
