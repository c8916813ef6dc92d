using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class AnalyticsEventTableTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();

    public AnalyticsEventTableTests()
    {
        BVAnalytics.Initialize();
        Backend.Events.Clear();
    }

    private RecordingAnalytics Backend => m_Fixture.Backend;

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void TheFirstThreeInterstitialsAreOnTheCriticalPath()
    {
        var profile = MobileToolkitProfile.Instance;
        for (var impression = 1; impression <= 4; impression++)
        {
            profile.AdInterSeen();
            AdManager.RaiseAdSeen(AdType.Interstitial, "default", "netA");
            AdManager.RaiseAdClosed(AdType.Interstitial);
        }

        var expected = new List<(string, string)>();
        for (var n = 1; n <= 3; n++)
        {
            expected.Add(("ad_interstitial_show", $"placement='default',count={n},network='netA'"));
            expected.Add(("ad_critical_inter_show", $"index={n}"));
            expected.Add(("ad_critical_inter_closed", $"index={n}"));
        }
        expected.Add(("ad_interstitial_show", "placement='default',count=4,network='netA'"));
        Assert.Equal(expected, Backend.Events.Select(Describe));
    }

    [Fact]
    public void BannersAndRewardedAdsLogTheirOwnEventsAndFloatingSpaceLogsNothing()
    {
        MobileToolkitProfile.Instance.AdRewardedSeen();
        AdManager.RaiseAdSeen(AdType.Banner, "default", null);
        AdManager.RaiseAdClicked(AdType.Banner, "default", "netB");
        AdManager.RaiseAdSeen(AdType.RewardedVideo, "revive", "netR");
        AdManager.RaiseAdClicked(AdType.RewardedVideo, "revive", "netR");
        AdManager.RaiseAdClicked(AdType.Interstitial, "default", "netI");
        AdManager.RaiseAdClosed(AdType.Banner);
        AdManager.RaiseAdSeen(AdType.FloatingSpace, "fs", "net");
        AdManager.RaiseAdClicked(AdType.FloatingSpace, "fs", "net");

        Assert.Equal(new[]
        {
            ("ad_banner_show", "placement='default',network=null"),
            ("ad_banner_click", "placement='default',network='netB'"),
            ("ad_rewarded_show", "placement='revive',count=1,network='netR'"),
            ("ad_rewarded_click", "placement='revive',network='netR'"),
            ("ad_interstitial_click", "placement='default',network='netI'"),
        }, Backend.Events.Select(Describe));
    }

    public static TheoryData<Action, string, string> LevelAndSessionEvents => new()
    {
        { () => BVAnalytics.LogLevelStarted(7, null), "level_start", "index=7" },
        { () => BVAnalytics.LogLevelStarted(7, "world1"), "level_start", "index=7,progression='world1'" },
        { () => BVAnalytics.LogLevelSuccess(12, 300, "w:2"), "level_success", "index=12,score=300,progression='w:2'" },
        { () => BVAnalytics.LogLevelSuccess(12, null, ""), "level_success", "index=12" },
        { () => BVAnalytics.LogLevelSuccess(12, 0, null), "level_success", "index=12,score=0" },
        { () => BVAnalytics.LogLevelFailed(3, null, null), "level_fail", "index=3" },
        { () => BVAnalytics.LogSessionFromNotification(42), "session_notification", "index=42" },
        { () => BVAnalytics.LogFloatingSpaceShown("fs"), "ad_floatingspace_show", "placement='fs'" },
        { () => BVAnalytics.LogFloatingSpaceClicked("fs"), "ad_floatingspace_click", "placement='fs'" },
    };

    [Theory]
    [MemberData(nameof(LevelAndSessionEvents))]
    public void TypedEventsCarryTheirNameAndParametersInOrder(Action log, string name, string parameters)
    {
        log();

        Assert.Equal((name, parameters), Describe(Assert.Single(Backend.Events)));
    }

    private static (string, string) Describe(RecordingAnalytics.Call call) =>
        (call.Name, call.Data == null ? null : string.Join(",", call.Data.Select(p => p.Key + "=" + Show(p.Value))));

    /// <summary>Texts quoted, so that an integer sent as text shows.</summary>
    private static string Show(object value) => value switch
    {
        null => "null",
        string text => "'" + text + "'",
        int number => number.ToString(),
        _ => throw new InvalidOperationException("Unexpected parameter value " + value.GetType()),
    };
}
