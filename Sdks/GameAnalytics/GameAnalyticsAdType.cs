namespace Sdks.GameAnalytics;

public enum GameAnalyticsAdType
{
    Undefined,
    Banner,
    Interstitial,
    RewardedVideo,
}
