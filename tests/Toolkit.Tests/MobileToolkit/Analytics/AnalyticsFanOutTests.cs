using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Analytics;
using Engine;
using Sdks.AppAnalytics;
using Sdks.EngineAnalytics;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class AnalyticsFanOutTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void EveryOverloadReachesEveryBackEndAndTheEngineServiceDropsTheValue()
    {
        BVAnalytics.Initialize();
        AnalyticsService.Reset();
        var data = new Dictionary<string, object> { ["high_quality"] = true };

        BVAnalytics.LogEvent("plain");
        BVAnalytics.LogEvent("with_data", data);
        BVAnalytics.LogEvent("with_value", data, 2.5f);

        Assert.Equal(new[]
        {
            new RecordingAnalytics.Call("session_start", null, null),
            new RecordingAnalytics.Call("plain", null, null),
            new RecordingAnalytics.Call("with_data", data, null),
            new RecordingAnalytics.Call("with_value", data, 2.5f),
        }, m_Fixture.Backend.Events, CallComparer.Instance);
        Assert.Equal(new[] { "plain", "with_data", "with_value" }, AnalyticsService.Events.Select(e => e.Name));
        Assert.Null(AnalyticsService.Events[0].Parameters);
        Assert.Equal(true, AnalyticsService.Events[2].Parameters["high_quality"]);
    }

    [Fact]
    public void AnEventWithoutAParameterMapReachesEveryBackEndAsOneWithoutParameters()
    {
        BVAnalytics.Initialize();
        AnalyticsService.Reset();

        BVAnalytics.LogEvent("bare", null);
        BVAnalytics.LogEvent("bare_summed", null, 1f);

        Assert.Equal(new[] { "session_start", "bare", "bare_summed" }, m_Fixture.Backend.Names);
        Assert.Equal(new[] { "bare", "bare_summed" }, AnalyticsService.Events.Select(e => e.Name));
        Assert.Equal(new[] { ("bare", 0), ("bare_summed", 0) },
            AppAnalyticsSdk.Events.Where(e => e.Name.StartsWith("bare")).Select(e => (e.Name, e.Parameters.Count)));
    }

    [Fact]
    public void EventsBeforeInitialisationGoNowhereAndASecondInitialisationDoesNothing()
    {
        BVAnalytics.LogEvent("too_early");
        Assert.Empty(RecordingAnalytics.Instances);
        Assert.Empty(AnalyticsService.Events);

        BVAnalytics.Initialize();
        BVAnalytics.Initialize();

        Assert.True(BVAnalytics.IsInitialized);
        Assert.Equal(new[] { "session_start" }, m_Fixture.Backend.Names);
        Assert.Equal(new[] { "session_start" }, AnalyticsService.Events.Select(e => e.Name));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ADevelopmentBuildCreatesBackEndsOnlyWhenTheSettingsAskForIt(bool withSettings, bool sendInDebug)
    {
        using var fixture = new AnalyticsFixture(withSettings);
        if (withSettings)
            fixture.Settings.SendAnalyticsInDebug = sendInDebug;
        Application.IsDevelopmentBuild = true;

        BVAnalytics.Initialize();
        AdManager.RaiseAdSeen(AdType.Banner, "default", "net");
        BVAnalytics.LogEvent("anything");

        Assert.True(BVAnalytics.IsInitialized);
        if (sendInDebug)
            Assert.Equal(new[] { "session_start", "ad_banner_show", "anything" }, fixture.Backend.Names);
        else
        {
            Assert.Empty(RecordingAnalytics.Instances);
            Assert.Empty(AnalyticsService.Events);
        }
    }

    [Fact]
    public void AReleaseBuildWithoutSettingsStillCreatesTheBackEnds()
    {
        using var fixture = new AnalyticsFixture(withSettings: false);

        BVAnalytics.Initialize();

        Assert.Equal(new[] { "session_start" }, fixture.Backend.Names);
    }

    private sealed class CallComparer : IEqualityComparer<RecordingAnalytics.Call>
    {
        public static readonly CallComparer Instance = new();

        public bool Equals(RecordingAnalytics.Call x, RecordingAnalytics.Call y) =>
            x.Name == y.Name && x.ValueToSum == y.ValueToSum &&
            (x.Data == null ? y.Data == null : y.Data != null && x.Data.SequenceEqual(y.Data));

        public int GetHashCode(RecordingAnalytics.Call call) => call.Name.GetHashCode();
    }
}
