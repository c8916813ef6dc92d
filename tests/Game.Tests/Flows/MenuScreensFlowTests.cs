using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class MenuScreensFlowTests
{
    private const string FakeAdName = FakeAdTemplateNames.INTERSTITIAL;

    [Fact]
    public void TheLevelLabelAndProgressBarShowInTheMenuAndLeaveTheScreenForTheRun()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(3));
        var player = ScriptedPlayer.Returning(session);
        Assert.True(Shown(InterfaceManager.Instance.m_CNV_LEVEL));
        var shownInRun = false;
        player.EachFrame = () => shownInRun |= session.Game.CurrentState == State.INGAME && Shown(InterfaceManager.Instance.m_CNV_LEVEL);

        player.PlayLevel();

        Assert.False(shownInRun, "the level label was on screen during the run");
        Assert.True(Shown(InterfaceManager.Instance.m_CNV_LEVEL));
    }

    [Fact]
    public void TheBossAnnouncementPlaysOnceThePlayerHasClosedTheInterstitialThatTheWinBrought()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(8));
        var player = ScriptedPlayer.Returning(session);
        AdManager.SetMaxTimeBetweenFullScreenAds(0);
        player.AdReactionSeconds = 3f;
        var seen = false;
        player.EachFrame = () => seen |= AnnouncementInSight();

        var outcome = player.PlayLevel();

        Assert.True(outcome.Won);
        Assert.Equal(1, player.AdsClosed);
        Assert.True(seen, "the boss announcement was never in sight");
    }

    [Fact]
    public void OnTheThirdLevelTheBossAnnouncementPlaysOutBeforeTheMergeTutorialOpens()
    {
        var record = new Data { Level = 1, IntroScene = true, SelectUnit = true };
        using var session = GameSession.Boot(record);
        var player = ScriptedPlayer.Returning(session);
        var seen = false;
        float? alphaAtTutorial = null;
        player.EachFrame = () =>
        {
            seen |= AnnouncementInSight();
            if (alphaAtTutorial == null && session.Game.CurrentState == State.MERGE_TUTO)
                alphaAtTutorial = Menu().m_Group.Alpha;
        };

        player.PlayLevel();

        Assert.True(seen, "the boss announcement was never in sight");
        Assert.Equal(1, player.MergeTutorialsPlayed);
        Assert.Equal(0f, alphaAtTutorial);
    }

    private static bool Shown(BaseCanvas screen) => screen.GetComponent<Canvas>().Enabled;

    private static CanvasMenu Menu() => (CanvasMenu)InterfaceManager.Instance.m_CNV_MENU;

    /// <summary>The announcement fully faded in on the shown menu, with the transition open and no ad over it.</summary>
    private static bool AnnouncementInSight() =>
        InterfaceManager.Instance != null && Shown(Menu()) && Menu().m_Group.Alpha >= 0.99f
        && TransitionManager.Instance.m_CanvasGroup.Alpha <= 0.01f && GameObject.Find(FakeAdName) == null;

}
