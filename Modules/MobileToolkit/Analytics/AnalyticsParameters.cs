namespace Brelvik.MobileToolkit.Analytics;

/// <summary>The parameter names of the toolkit's own analytics events.</summary>
public static class AnalyticsParameters
{
    public const string Placement = "placement";
    public const string Network = "network";
    public const string Count = "count";
    public const string Index = "index";
    public const string Score = "score";
    public const string Progression = "progression";
}
