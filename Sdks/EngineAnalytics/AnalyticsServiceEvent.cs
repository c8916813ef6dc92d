namespace Sdks.EngineAnalytics;

/// <summary>A custom event as the service received it; <see cref="Parameters"/> is null for an event sent without any.</summary>
public sealed record AnalyticsServiceEvent(string Name, IReadOnlyDictionary<string, object> Parameters);
