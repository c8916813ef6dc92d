namespace Sdks.GameAnalytics;

public enum GameAnalyticsAdAction
{
    Show,
    Clicked,
}
