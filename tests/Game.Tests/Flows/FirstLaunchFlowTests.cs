using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class FirstLaunchFlowTests
{
    [Fact]
    public void A_new_player_consents_sees_the_intro_wins_the_first_level_and_after_a_restart_plays_the_next_from_the_menu()
    {
        var session = GameSession.Boot();
        try
        {
            session.AcceptConsent();

            session.AssertReaches(() => session.ActiveScene == 1, 10f, "the intro after the loading screen");
            session.AssertReaches(() => session.ActiveScene == 2, 12f, "the main scene after the intro");
            session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the first level starting by itself");
            Assert.True(session.Record.IntroScene);
            session.Fingers.DragAndHold(new Vector2(270f, 700f), new Vector2(330f, 700f), 0.5f);
            session.Fingers.Lift();
            session.AssertState(State.WIN, GameSession.MaxRunSeconds);
            Assert.Equal(1, FlowScreens.StoredLevel());
            var coins = session.Record.Coins;

            session.Fingers.Tap("NoThanks");
            session.AssertState(State.MENU, 5f);
            Assert.Equal(1, session.Record.Level);

            session = GameSession.Restart(session);
            session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene straight after the loading screen");
            session.AssertState(State.MENU, 2f);
            Assert.Equal((1, coins), (session.Record.Level, session.Record.Coins));

            session.Fingers.Tap("PlayButton");
            session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the second level from the menu's play button");
            session.AssertState(State.WIN, GameSession.MaxRunSeconds);
            Assert.Equal(2, FlowScreens.StoredLevel());
        }
        finally
        {
            session.Dispose();
        }
    }
}
