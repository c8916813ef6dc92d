namespace Sdks.GameAnalytics;

public enum GameAnalyticsEventKind
{
    Progression,
    Design,
    Ad,
    Resource,
}
