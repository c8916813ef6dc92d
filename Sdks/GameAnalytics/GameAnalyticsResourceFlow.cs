namespace Sdks.GameAnalytics;

public enum GameAnalyticsResourceFlow
{
    Sink,
    Source,
}
