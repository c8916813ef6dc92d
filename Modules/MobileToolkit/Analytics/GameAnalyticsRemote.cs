using Brelvik.MobileToolkit.Analytics;
using Sdks.GameAnalytics;

namespace Brelvik.Analytics.GameAnalytics;

/// <summary>
/// Hands the game-analytics SDK's first remote configuration to the remote settings and reports its A/B-test
/// assignment as an analytics event. Later updates are not listened to.
/// </summary>
public static class GameAnalyticsRemote
{
    /// <summary>Listens for the SDK's next remote-configuration update.</summary>
    public static void Initialize() => GameAnalyticsSdk.OnRemoteConfigsUpdated += OnRemoteConfigsUpdated;

    private static void OnRemoteConfigsUpdated()
    {
        GameAnalyticsSdk.OnRemoteConfigsUpdated -= OnRemoteConfigsUpdated;
        var testId = GameAnalyticsSdk.GetABTestingId();
        if (!string.IsNullOrEmpty(testId))
            BVAnalytics.LogEvent("ABTest:" + testId + ":" + GameAnalyticsSdk.GetABTestingVariantId());
        var values = new Dictionary<string, string>();
        foreach (var key in RemoteSettings.GetVariableKeys())
        {
            var value = GameAnalyticsSdk.GetRemoteConfigsValueAsString(key);
            if (value != null)
                values[key] = value;
        }
        RemoteSettings.UpdateConfig(values);
    }
}
