using System.Numerics;
using Brelvik.Templates.Core;

namespace Game.Tests.Flows;

public class FirstLaunchFlowTests
{
    [Fact]
    public void ANewPlayerConsentsSeesTheIntroWinsTheFirstLevelAndAfterARestartBuysAUnitAndWinsTheNext()
    {
        var session = GameSession.Boot();
        try
        {
            session.AcceptConsent();

            session.AssertReaches(() => session.ActiveScene == 1, 10f, "the intro after the loading screen");
            session.AssertReaches(() => session.ActiveScene == 2, 12f, "the main scene after the intro");
            session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the first level starting by itself");
            Assert.True(session.Record.IntroScene);
            session.World.StepSeconds(2f);
            session.Fingers.DragAndHold(new Vector2(270f, 700f), new Vector2(330f, 700f), 0.5f);
            session.Fingers.Lift();
            session.AssertState(State.WIN, GameSession.MaxRunSeconds);
            Assert.Equal(1, StoredRecord.Level);
            Assert.True(session.Record.Coins > 0);

            session.Fingers.Tap("NoThanks");
            session.AssertState(State.MENU, 5f);
            Assert.Equal(1, session.Record.Level);
            var coins = session.Record.Coins;

            session = GameSession.Restart(session);
            Assert.Equal((1, coins), (StoredRecord.Level, StoredRecord.Coins));
            session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene straight after the loading screen");
            session.AssertState(State.MENU, 2f);
            Assert.Equal(1, session.Record.Level);

            session.Fingers.Tap("BuyUnitButton");
            session.AssertState(State.SELECT_UNIT, 1f);
            session.Fingers.Tap("Card1");
            session.AssertState(State.MENU, 1f);
            Assert.True(session.Record.SelectUnit);
            Assert.Equal(4, session.Record.GridSave.Count);

            session.Fingers.Tap("PlayButton");
            session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the second level from the menu's play button");
            session.AssertState(State.WIN, GameSession.MaxRunSeconds);
            Assert.Equal(2, StoredRecord.Level);
        }
        finally
        {
            session.Dispose();
        }
    }
}
