using Brelvik.Templates.Core;
using Engine;
using Sdks.AppAnalytics;
using Sdks.Attribution;
using Sdks.EngineAnalytics;
using Sdks.GameAnalytics;
using Sdks.Social;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>The player's consent, given or refused on the first-run screens and changed later, decides what every tracker receives.</summary>
public class ConsentFlowTests
{
    /// <summary>How many calls each tracker has received so far, by back end.</summary>
    private static Dictionary<string, long> Received() => new()
    {
        ["engine analytics"] = AnalyticsService.Events.Total,
        ["game analytics"] = GameAnalyticsSdk.Events.Total,
        ["app analytics"] = AppAnalyticsSdk.Events.Total,
        ["social"] = SocialSdk.AppEvents.Total,
        ["attribution"] = AttributionSdk.TrackedEvents.Total + AttributionSdk.TrackedAdRevenues.Total,
    };

    private static void AssertNothingReceived()
    {
        Assert.All(Received(), backEnd => Assert.True(backEnd.Value == 0, backEnd.Key + " received " + backEnd.Value));
        Assert.False(SocialSdk.IsInitialized, "the social SDK was started");
        Assert.Null(AttributionSdk.StartedConfig);
    }

    /// <summary>Plays a few seconds of the saved level from the menu and comes back to it with the in-game back arrow.</summary>
    private static void PlayAndComeBack(GameSession session)
    {
        session.Fingers.Tap("PlayButton");
        session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 1f, "the level from the menu's play button");
        session.World.StepSeconds(3f);
        session.Fingers.Tap("BackButton");
        session.AssertState(State.MENU, 3f);
    }

    /// <summary>Settings, privacy, flips the analytics switch, leaves the panel and the settings.</summary>
    private static void FlipAnalyticsInThePrivacyPanel(GameSession session)
    {
        session.Fingers.Tap("SettingsButton");
        session.World.StepSeconds(1f);
        session.Fingers.Tap("PrivacyButton");
        session.World.StepSeconds(1.5f);
        session.Fingers.Tap("Analytics Switch");
        session.Fingers.Tap("Back Button");
        session.World.StepSeconds(0.5f);
        session.Fingers.Tap("CloseButton");
        session.AssertState(State.MENU, 2f);
    }

    [Fact]
    public void RefusedConsentReachesNoTrackerALaterGrantStartsThemAllAndALaterRefusalStopsThem()
    {
        var session = GameSession.Boot(new Data { Level = 2, IntroScene = true });
        try
        {
            session.AssertReaches(() => GameObject.Find("Accept") != null, 2f, "the consent screen");
            session.World.StepSeconds(2f);
            AssertNothingReceived();

            session.Fingers.Tap("Customize");
            session.World.StepSeconds(0.5f);
            session.Fingers.Tap("Confirm Choices");
            session.AssertMenuAfterLoading();
            PlayAndComeBack(session);
            AssertNothingReceived();

            FlipAnalyticsInThePrivacyPanel(session);
            PlayAndComeBack(session);

            Assert.Contains(AnalyticsService.Events, e => e.Name == "level_start");
            Assert.Contains(GameAnalyticsSdk.Events, e => e.Kind == GameAnalyticsEventKind.Progression
                && e.ProgressionStatus == GameAnalyticsProgressionStatus.Start);
            Assert.Contains(AppAnalyticsSdk.Events, e => e.Name == "level_start");
            Assert.Contains(SocialSdk.AppEvents, e => e.Name == "level_start");
            Assert.NotNull(AttributionSdk.StartedConfig);
            Assert.True(AttributionSdk.IsEnabled && !AttributionSdk.PartnerSharingDisabled);

            FlipAnalyticsInThePrivacyPanel(session);
            var afterRefusal = Received();
            PlayAndComeBack(session);

            Assert.Equal(afterRefusal, Received());
            Assert.True(!AttributionSdk.IsEnabled && AttributionSdk.PartnerSharingDisabled);
        }
        finally
        {
            session.Dispose();
        }
    }

    [Fact]
    public void AcceptingOnFirstRunStartsEveryAnalyticsBackEndWithTheSessionStart()
    {
        var session = GameSession.Boot(new Data { Level = 2, IntroScene = true });
        try
        {
            session.AcceptConsent();
            session.AssertMenuAfterLoading();

            Assert.Equal("session_start", AnalyticsService.Events[0].Name);
            Assert.Equal("session:start", GameAnalyticsSdk.Events.First(e => e.Kind == GameAnalyticsEventKind.Design).DesignName);
            Assert.Equal("session_start", AppAnalyticsSdk.Events[0].Name);
            Assert.Equal("session_start", SocialSdk.AppEvents[0].Name);
            Assert.NotNull(AttributionSdk.StartedConfig);
        }
        finally
        {
            session.Dispose();
        }
    }
}
