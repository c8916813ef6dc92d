/*
 * Checks what the game reports about coins and which remote settings it reads, each in a flow
 * scene saved at level 1. The first test spends and earns coins, then reads back the resource
 * events recorded by the analytics SDK. The second offers other remote values before the scene
 * starts.
 */
using Brelvik.MobileToolkit.Analytics;
using Game.Tests.GameFlow;
using Sdks.GameAnalytics;
using tamsori.KLX;

namespace Game.Tests.Analytics;

public class ResourceEventTests
{
    private static List<GameAnalyticsEvent> ResourceEvents() =>
        GameAnalyticsSdk.Events.Where(e => e.Kind == GameAnalyticsEventKind.Resource).ToList();

    [Fact]
    public void EveryCoinSpendIsASinkEventEvenOfZeroAndRewardsAreSources()
    {
        using var scene = new FlowScene(savedLevel: 1);
        scene.Add<EventManager>();
        scene.Start().World.Step();
        scene.Record.Coins = 500;

        // Spending nothing must still give an event, so three calls make three events, in the
        // order of the calls.
        DataManager.Instance.SpendCoins(0);
        DataManager.Instance.SpendCoins(120);
        EventManager.Send_GA_Event_Source(80);

        var events = ResourceEvents();
        Assert.Equal([(GameAnalyticsResourceFlow.Sink, 0f), (GameAnalyticsResourceFlow.Sink, 120f), (GameAnalyticsResourceFlow.Source, 80f)],
            events.Select(e => (e.ResourceFlow, e.Amount)));
        Assert.All(events, e => Assert.Equal(("currencyA", "unit", "buyUnit"), (e.Currency, e.ItemType, e.ItemId)));
        Assert.NotNull(EventManager.s_GameAnalyticsSettings.Value);
    }

    [Fact]
    public void TheRemoteValuesReadAreAlwaysTheSettingsDefaults()
    {
        using var scene = new FlowScene(savedLevel: 1);
        RemoteSettings.Initialize();
        // Both values must differ from the defaults in the settings, or the comparison below could
        // not tell which source was read.
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["rateLevel"] = "9", ["adsCoolDown"] = "99" });

        scene.Start();

        var defaults = AnalyticsSettings.GetSettings().RemoteSettings.ToDictionary(v => v.Key, v => int.Parse(v.DefaultValue));
        Assert.Equal((defaults["rateLevel"], defaults["adsCoolDown"]), (RemoteConfigManager.GetRateTheApp(), RemoteConfigManager.GetAdsCoolDown()));
    }
}
