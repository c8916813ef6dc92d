using System.Runtime.CompilerServices;
using Brelvik.Analytics.GameAnalytics;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Common;
using Engine;
using Sdks.GameAnalytics;

namespace Toolkit.Tests.MobileToolkit.Adapters;

public class GameAnalyticsMappingTests : IDisposable
{
    private const string TOO_MANY_PARTS =
        "[GameAnalytics] Trying to send more than 2 dimensions as progression phase, only the first 2 will be processed";

    private readonly AdapterFixture m_Fixture = new();
    private readonly GameAnalyticsManager m_Manager = new();

    public void Dispose() => m_Fixture.Dispose();

    public static TheoryData<string, Action<GameAnalyticsManager>, GameAnalyticsAdAction, GameAnalyticsAdType, string> AdEvents => new()
    {
        { "banner shown", m => m.LogAdBannerShown("default", "NetA"), GameAnalyticsAdAction.Show, GameAnalyticsAdType.Banner, "NetA" },
        { "banner clicked", m => m.LogAdBannerClicked("default", "NetA"), GameAnalyticsAdAction.Clicked, GameAnalyticsAdType.Banner, "NetA" },
        { "inter shown, no network", m => m.LogAdInterstitialShown("default", null), GameAnalyticsAdAction.Show, GameAnalyticsAdType.Interstitial, "default" },
        { "inter clicked", m => m.LogAdInterstitialClicked("default", "NetB"), GameAnalyticsAdAction.Clicked, GameAnalyticsAdType.Interstitial, "NetB" },
        { "rewarded shown", m => m.LogAdRewardedShown("default", "NetC"), GameAnalyticsAdAction.Show, GameAnalyticsAdType.RewardedVideo, "NetC" },
        { "rewarded clicked", m => m.LogAdRewardedClicked("default", null), GameAnalyticsAdAction.Clicked, GameAnalyticsAdType.RewardedVideo, "default" },
        { "floating shown", m => m.LogFloatingSpaceShown("default"), GameAnalyticsAdAction.Show, GameAnalyticsAdType.Undefined, "default" },
        { "floating clicked", m => m.LogFloatingSpaceClicked("default"), GameAnalyticsAdAction.Clicked, GameAnalyticsAdType.Undefined, "default" },
    };

    [Theory]
    [MemberData(nameof(AdEvents))]
    public void AdEventsBecomeSdkAdEvents(string _, Action<GameAnalyticsManager> log, GameAnalyticsAdAction action,
        GameAnalyticsAdType adType, string sdkName)
    {
        log(m_Manager);

        var sent = Assert.Single(GameAnalyticsSdk.Events);
        Assert.Equal(GameAnalyticsEventKind.Ad, sent.Kind);
        Assert.Equal((action, adType, sdkName, "default"), (sent.AdAction, sent.AdType, sent.AdSdkName, sent.AdPlacement));
    }

    public static TheoryData<string, Action<GameAnalyticsManager>, GameAnalyticsProgressionStatus, string[], int?> ProgressionEvents => new()
    {
        { "start, no phase", m => m.LogLevelStarted(7, null), GameAnalyticsProgressionStatus.Start, new[] { "level_0007" }, null },
        { "start, empty phase", m => m.LogLevelStarted(42, ""), GameAnalyticsProgressionStatus.Start, new[] { "level_0042" }, null },
        { "start, one part", m => m.LogLevelStarted(7, "P"), GameAnalyticsProgressionStatus.Start, new[] { "P", "level_0007" }, null },
        { "start, two parts", m => m.LogLevelStarted(7, "P:Q"), GameAnalyticsProgressionStatus.Start, new[] { "P", "Q", "level_0007" }, null },
        { "trailing separator", m => m.LogLevelStarted(7, "P:"), GameAnalyticsProgressionStatus.Start, new[] { "P", "", "level_0007" }, null },
        { "five digits", m => m.LogLevelStarted(12345, null), GameAnalyticsProgressionStatus.Start, new[] { "level_12345" }, null },
        { "success with score", m => m.LogLevelSuccess(12, 300, null), GameAnalyticsProgressionStatus.Complete, new[] { "level_0012" }, 300 },
        { "success without score", m => m.LogLevelSuccess(12, null, null), GameAnalyticsProgressionStatus.Complete, new[] { "level_0012" }, null },
        { "success with score 0", m => m.LogLevelSuccess(12, 0, "W"), GameAnalyticsProgressionStatus.Complete, new[] { "W", "level_0012" }, 0 },
        { "failed", m => m.LogLevelFailed(3, 5, null), GameAnalyticsProgressionStatus.Fail, new[] { "level_0003" }, 5 },
        { "critical inter shown", m => m.LogCriticalPathInterShown(2), GameAnalyticsProgressionStatus.Start, new[] { "critical_inter", "2" }, null },
        { "critical inter closed", m => m.LogCriticalPathInterClosed(3), GameAnalyticsProgressionStatus.Complete, new[] { "critical_inter", "3" }, null },
    };

    [Theory]
    [MemberData(nameof(ProgressionEvents))]
    public void LevelAndCriticalPathEventsBecomeProgressionEvents(string _, Action<GameAnalyticsManager> log,
        GameAnalyticsProgressionStatus status, string[] levels, int? score)
    {
        log(m_Manager);

        var sent = Assert.Single(GameAnalyticsSdk.Events);
        Assert.Equal(GameAnalyticsEventKind.Progression, sent.Kind);
        Assert.Equal(status, sent.ProgressionStatus);
        Assert.Equal(levels, sent.Levels);
        Assert.Equal(score, sent.Score);
        Assert.Empty(m_Fixture.Log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void APhaseOfMoreThanTwoPartsWarnsAndKeepsTheFirstTwo()
    {
        m_Manager.LogLevelStarted(7, "P:Q:R");

        Assert.Equal(new[] { "P", "Q", "level_0007" }, Assert.Single(GameAnalyticsSdk.Events).Levels);
        Assert.Equal(new[] { TOO_MANY_PARTS }, m_Fixture.Log.Messages(LogSeverity.Warning));
    }

    [Theory]
    [InlineData("session_start", "session:start")]
    [InlineData("first_connection_group", "first:connection:group")]
    [InlineData("gdpr_adconsent_True", "gdpr:adconsent:True")]
    [InlineData("ABTest:t1:v2", "ABTest:t1:v2")]
    public void NamedEventsBecomeDesignEventsWithoutTheirData(string hubName, string designName)
    {
        var data = new Dictionary<string, object> { ["high_quality"] = true };

        m_Manager.LogEvent(hubName);
        m_Manager.LogEvent(hubName, data);
        m_Manager.LogEvent(hubName, data, 2.5f);
        m_Manager.LogSession();

        var expected = new[] { designName, designName, designName, "session:start" };
        Assert.All(GameAnalyticsSdk.Events, e => Assert.Equal(GameAnalyticsEventKind.Design, e.Kind));
        Assert.Equal(expected, GameAnalyticsSdk.Events.Select(e => e.DesignName));
    }

    [Fact]
    public void ConsentSwitchesEventSubmission()
    {
        m_Manager.SetConsent(false);
        m_Manager.LogEvent("dropped");
        m_Manager.SetConsent(true);
        m_Manager.LogEvent("kept");

        Assert.Equal(new[] { "kept" }, GameAnalyticsSdk.Events.Select(e => e.DesignName));
    }

    [Fact]
    public void StartingAddsTheSdkWithoutFrameRateReportsAndWaitsForTheRemoteConfiguration()
    {
        RuntimeHelpers.RunClassConstructor(typeof(GameAnalyticsManager).TypeHandle);
        Assert.Contains(typeof(GameAnalyticsManager),
            MobileToolkitManager.GetInstantiablePlatforms(IInstantiablePlatform.PlatformType.Analytics));
        GameAnalyticsSdk.ScriptRemoteConfigs(new Dictionary<string, string>(), "test", "b");
        var platformObject = new GameObject(m_Manager.GetName());

        var routine = m_Manager.Instantiate(platformObject);

        Assert.False(routine.MoveNext());
        Assert.NotNull(platformObject.GetComponent<GameAnalyticsComponent>());
        Assert.NotNull(platformObject.GetComponent<GameAnalyticsFpsReporter>());
        Assert.True(GameAnalyticsSdk.IsInitialized);
        Assert.True(GameAnalyticsSdk.ForwardsMediationImpressions);

        m_Fixture.World.Step(60 * 65);

        Assert.True(GameAnalyticsSdk.RemoteConfigsReady);
        Assert.DoesNotContain(GameAnalyticsSdk.Events, e => e.DesignName?.StartsWith("GA:") == true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartingSubmitsEventsOnlyWithTheAnalyticsConsent(bool analyticsConsent)
    {
        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent);

        var routine = m_Manager.Instantiate(new GameObject(m_Manager.GetName()));
        routine.MoveNext();
        GameAnalyticsSdk.NewResourceEvent(GameAnalyticsResourceFlow.Source, "coins", 10, "unit", "buy");

        Assert.Equal(analyticsConsent, GameAnalyticsSdk.EventSubmissionEnabled);
        Assert.Equal(analyticsConsent ? 1 : 0, GameAnalyticsSdk.Events.Count);
    }

    [Fact]
    public void ForgettingTheUserSendsNothing()
    {
        m_Manager.GDPRForgetUser();

        Assert.Empty(GameAnalyticsSdk.Events);
    }
}
