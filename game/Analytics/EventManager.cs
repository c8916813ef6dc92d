using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;
using Sdks.GameAnalytics;

namespace tamsori.KLX;

/// <summary>Sends the coin resource events to the game-analytics SDK: every spend as a sink, run rewards as sources.</summary>
public class EventManager : SingletonComponent<EventManager>
{
    public const string CURRENCY_1 = "currencyA";
    public const string RESOURCE_ITEM_TYPE = "unit";
    public const string ITEM_ID_1 = "buyUnit";

    public static readonly WorldLocal<GameAnalyticsSettings> s_GameAnalyticsSettings = new();

    [NonSerialized] private Subscription m_CoinsSpent;

    protected override void OnStart()
    {
        s_GameAnalyticsSettings.Value = Resources.Load<GameAnalyticsSettings>(GameAnalyticsSettings.RESOURCE_NAME);
        m_CoinsSpent = BaseDataManager.ListenToCoinsSpent(Send_GA_Event_Sink);
    }

    protected override void OnDestroy() => m_CoinsSpent.Dispose();

    public static void Send_GA_Event_Sink(int value) => Send(GameAnalyticsResourceFlow.Sink, value);

    public static void Send_GA_Event_Source(int value) => Send(GameAnalyticsResourceFlow.Source, value);

    private static void Send(GameAnalyticsResourceFlow flow, int value) =>
        GameAnalyticsSdk.NewResourceEvent(flow, CURRENCY_1, value, RESOURCE_ITEM_TYPE, ITEM_ID_1);
}
