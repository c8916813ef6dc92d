using Engine.Testing;
using Sdks;
using Sdks.AdMediation;
using Sdks.AppAnalytics;
using Sdks.Attribution;
using Sdks.EngineAnalytics;
using Sdks.GameAnalytics;
using Sdks.Haptics;
using Sdks.NativeBridge;
using Sdks.Network;
using Sdks.Social;

namespace Toolkit.Tests.MobileToolkit;

/// <summary>Every record a stand-in SDK keeps of its calls stays within a bound however long the session.</summary>
public class StandInMemoryTests : IDisposable
{
    private const int CALLS = 100_000;

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public StandInMemoryTests()
    {
        AnalyticsService.Reset();
        SocialSdk.Reset();
        AppAnalyticsSdk.Reset();
        GameAnalyticsSdk.Reset();
        AttributionSdk.Reset();
        HapticsDevice.Reset();
        NativePlugin.Reset();
        NetworkDevice.Reset();
        MediationSdk.Reset();
    }

    public void Dispose()
    {
        MediationSdk.Reset();
        m_Log.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// A stand-in's record: how to make call i, what the record holds afterwards (count, total, the mark of the last
    /// call held) and the mark the last call should have ("e" and the last i unless given).
    /// </summary>
    public sealed record Recorder(string Name, Action<int> Call, Func<(int Held, long Total, string Last)> Read, string LastMark = null)
    {
        public override string ToString() => Name;
    }

    private static (int, long, string) Read<T>(RecentCalls<T> calls, Func<T, string> mark) => (calls.Count, calls.Total, mark(calls[^1]));

    public static TheoryData<Recorder> Recorders() => new()
    {
        new("engine analytics", i => AnalyticsService.CustomEvent("e" + i), () => Read(AnalyticsService.Events, e => e.Name)),
        new("social", i => SocialSdk.LogAppEvent("e" + i), () => Read(SocialSdk.AppEvents, e => e.Name)),
        new("app analytics", i => AppAnalyticsSdk.LogEvent("e" + i), () => Read(AppAnalyticsSdk.Events, e => e.Name)),
        new("game analytics", i => GameAnalyticsSdk.NewDesignEvent("e" + i), () => Read(GameAnalyticsSdk.Events, e => e.DesignName)),
        new("attribution events", i => AttributionSdk.TrackEvent(new AttributionEvent("e" + i)),
            () => Read(AttributionSdk.TrackedEvents, e => e.EventToken)),
        new("attribution revenues", i => AttributionSdk.TrackAdRevenue(new AttributionAdRevenue("e" + i)),
            () => Read(AttributionSdk.TrackedAdRevenues, r => r.Source)),
        new("attribution conversion values", i => AttributionSdk.UpdateConversionValue(i),
            () => Read(AttributionSdk.ConversionValues, v => "e" + v)),
        new("attribution call log", i => AttributionSdk.GdprForgetMe(), () => Read(AttributionSdk.CallLog, c => c),
            nameof(AttributionSdk.GdprForgetMe)),
        new("haptics", i => HapticsDevice.PlayContinuous(i, 0f, 0f), () => Read(HapticsDevice.Calls, c => "e" + c.Intensity)),
        new("native plugin", i => new JavaClass(NativePlugin.ENTRY_CLASS).CallStatic("e" + i), () => Read(NativePlugin.Calls, c => c.Method)),
        new("pings", i => NetworkDevice.Ping("e" + i), () => Read(NetworkDevice.Pings, p => p.Address)),
        new("interstitial loads", i => MediationSdk.Interstitials.Load("e" + i), () => Read(MediationSdk.Interstitials.LoadRequests, id => id)),
        new("rewarded shows", i => MediationSdk.Rewarded.Show("e" + i), () => Read(MediationSdk.Rewarded.ShowRequests, id => id)),
    };

    [Theory]
    [MemberData(nameof(Recorders))]
    public void AHundredThousandCallsKeepOnlyTheMostRecentAndCountTheRest(Recorder recorder)
    {
        SocialSdk.Init(null);
        m_World.Step();

        for (var i = 0; i < CALLS; i++)
            recorder.Call(i);
        m_World.Step();

        var (held, total, last) = recorder.Read();
        Assert.Equal(RecentCalls<object>.DEFAULT_CAPACITY, held);
        Assert.Equal(CALLS, total);
        Assert.Equal(recorder.LastMark ?? "e" + (CALLS - 1), last);
    }

    [Fact]
    public void TheRecordKeepsTheOrderOfTheCallsItHolds()
    {
        var calls = new RecentCalls<int>(capacity: 3);
        for (var i = 1; i <= 5; i++)
            calls.Add(i);

        Assert.Equal(new[] { 3, 4, 5 }, calls);
        Assert.Equal((3, 2L, 3), (calls[0], calls.Dropped, calls.Count));

        calls.Clear();
        calls.Add(9);
        Assert.Equal(new[] { 9 }, calls);
        Assert.Equal(1L, calls.Total);
    }
}
