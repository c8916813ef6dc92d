using Sdks.EngineAnalytics;

namespace Brelvik.MobileToolkit.Analytics;

/// <summary>The back end that sends every event as a custom event of the engine's own analytics service.</summary>
public class EngineAnalytics : AnalyticsPlatform
{
    public override void LogEvent(string eventName) => AnalyticsService.CustomEvent(eventName);

    public override void LogEvent(string eventName, Dictionary<string, object> data) => AnalyticsService.CustomEvent(eventName, data);

    /// <summary>The service has no value to sum: the value is dropped.</summary>
    public override void LogEvent(string eventName, Dictionary<string, object> data, float valueToSum) => LogEvent(eventName, data);

    public override void SetConsent(bool consent)
    {
    }

    public override void GDPRForgetUser()
    {
    }
}
