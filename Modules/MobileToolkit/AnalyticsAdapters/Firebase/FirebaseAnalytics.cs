using System.Globalization;
using Brelvik.MobileToolkit.Analytics;
using Sdks.AppAnalytics;

namespace Brelvik.BVFirebase;

/// <summary>App-analytics back end: each map entry becomes one typed parameter; values to sum are not sent.</summary>
public class FirebaseAnalytics : AnalyticsPlatform
{
    public override void SetConsent(bool consent) => AppAnalyticsSdk.SetAnalyticsCollectionEnabled(consent);

    public override void GDPRForgetUser()
    {
    }

    public override void LogEvent(string eventName) => AppAnalyticsSdk.LogEvent(eventName);

    /// <summary>A null map is an event without parameters.</summary>
    public override void LogEvent(string eventName, Dictionary<string, object> data)
    {
        if (data == null)
        {
            LogEvent(eventName);
            return;
        }
        var parameters = new AppAnalyticsParameter[data.Count];
        var i = 0;
        foreach (var (key, value) in data)
            parameters[i++] = ToParameter(key, value);
        AppAnalyticsSdk.LogEvent(eventName, parameters);
    }

    public override void LogEvent(string eventName, Dictionary<string, object> data, float valueToSum) => LogEvent(eventName, data);

    /// <summary>Integers become 64-bit integers, floats doubles, bools 1 or 0; anything else is sent as its invariant text.</summary>
    private static AppAnalyticsParameter ToParameter(string name, object value) => value switch
    {
        long l => new AppAnalyticsParameter(name, l),
        int n => new AppAnalyticsParameter(name, (long)n),
        float f => new AppAnalyticsParameter(name, (double)f),
        double d => new AppAnalyticsParameter(name, d),
        bool b => new AppAnalyticsParameter(name, b ? 1L : 0L),
        null => new AppAnalyticsParameter(name, (string)null),
        _ => new AppAnalyticsParameter(name, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
