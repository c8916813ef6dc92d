namespace Sdks.GameAnalytics;

public enum GameAnalyticsProgressionStatus
{
    Start,
    Complete,
    Fail,
}
