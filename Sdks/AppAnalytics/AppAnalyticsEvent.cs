namespace Sdks.AppAnalytics;

/// <summary>One event the app-analytics stand-in logged, with its parameters in the order given.</summary>
public sealed record AppAnalyticsEvent(string Name, IReadOnlyList<AppAnalyticsParameter> Parameters);
