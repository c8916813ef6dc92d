using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;

namespace Brelvik.MobileToolkit.Analytics;

/// <summary>
/// An analytics back end. The typed events are turned into one named event with a parameter map (values are
/// texts, possibly null, 32-bit integers or bools); a back end implements the named events, consent and forget-me,
/// and may override a typed event to name it for its own service. Concrete back ends need a constructor without
/// arguments: the hub creates one of each.
/// </summary>
public abstract class AnalyticsPlatform : IGDPRForgettable
{
    public virtual void LogSession() => LogEvent(AnalyticsEvents.SessionStart);

    public virtual void LogSessionFromNotification(int notificationID) =>
        LogEvent(AnalyticsEvents.SessionNotification, new Dictionary<string, object> { [AnalyticsParameters.Index] = notificationID });

    public virtual void LogAdBannerShown(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdBannerShown, PlacementAndNetwork(placementID, networkID));

    public virtual void LogAdBannerClicked(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdBannerClicked, PlacementAndNetwork(placementID, networkID));

    public virtual void LogAdInterstitialShown(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdInterstitialShown,
            PlacementCountAndNetwork(placementID, MobileToolkitProfile.Instance.AdsInterSeenCount, networkID));

    public virtual void LogAdInterstitialClicked(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdInterstitialClicked, PlacementAndNetwork(placementID, networkID));

    public virtual void LogCriticalPathInterShown(int interID) =>
        LogEvent(AnalyticsEvents.AdCriticalInterShown, new Dictionary<string, object> { [AnalyticsParameters.Index] = interID });

    public virtual void LogCriticalPathInterClosed(int interID) =>
        LogEvent(AnalyticsEvents.AdCriticalInterClosed, new Dictionary<string, object> { [AnalyticsParameters.Index] = interID });

    public virtual void LogAdRewardedShown(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdRewardedShown,
            PlacementCountAndNetwork(placementID, MobileToolkitProfile.Instance.AdsRewardedSeenCount, networkID));

    public virtual void LogAdRewardedClicked(string placementID, string networkID) =>
        LogEvent(AnalyticsEvents.AdRewardedClicked, PlacementAndNetwork(placementID, networkID));

    public virtual void LogFloatingSpaceShown(string placementID) =>
        LogEvent(AnalyticsEvents.FloatingSpaceShown, new Dictionary<string, object> { [AnalyticsParameters.Placement] = placementID });

    public virtual void LogFloatingSpaceClicked(string placementID) =>
        LogEvent(AnalyticsEvents.FloatingSpaceClicked, new Dictionary<string, object> { [AnalyticsParameters.Placement] = placementID });

    public virtual void LogLevelStarted(int level, string progressionPhase = null) =>
        LogEvent(AnalyticsEvents.LevelStart, LevelData(level, null, progressionPhase));

    public virtual void LogLevelSuccess(int level, int? score = null, string progressionPhase = null) =>
        LogEvent(AnalyticsEvents.LevelSuccess, LevelData(level, score, progressionPhase));

    public virtual void LogLevelFailed(int level, int? score = null, string progressionPhase = null) =>
        LogEvent(AnalyticsEvents.LevelFail, LevelData(level, score, progressionPhase));

    public abstract void SetConsent(bool consent);

    public abstract void GDPRForgetUser();

    public abstract void LogEvent(string eventName);

    public abstract void LogEvent(string eventName, Dictionary<string, object> data);

    public abstract void LogEvent(string eventName, Dictionary<string, object> data, float valueToSum);

    private static Dictionary<string, object> PlacementAndNetwork(string placementID, string networkID) => new()
    {
        [AnalyticsParameters.Placement] = placementID,
        [AnalyticsParameters.Network] = networkID,
    };

    private static Dictionary<string, object> PlacementCountAndNetwork(string placementID, int count, string networkID) => new()
    {
        [AnalyticsParameters.Placement] = placementID,
        [AnalyticsParameters.Count] = count,
        [AnalyticsParameters.Network] = networkID,
    };

    private static Dictionary<string, object> LevelData(int level, int? score, string progressionPhase)
    {
        var data = new Dictionary<string, object> { [AnalyticsParameters.Index] = level };
        if (score.HasValue)
            data[AnalyticsParameters.Score] = score.Value;
        if (!string.IsNullOrEmpty(progressionPhase))
            data[AnalyticsParameters.Progression] = progressionPhase;
        return data;
    }
}
