namespace Sdks.AppAnalytics;

/// <summary>A typed event parameter: a 64-bit integer, a double or a text.</summary>
public sealed record AppAnalyticsParameter
{
    public string Name { get; }
    public AppAnalyticsParameterKind Kind { get; }
    public long LongValue { get; }
    public double DoubleValue { get; }
    public string StringValue { get; }

    public AppAnalyticsParameter(string name, long value) : this(name, AppAnalyticsParameterKind.Long) => LongValue = value;

    public AppAnalyticsParameter(string name, double value) : this(name, AppAnalyticsParameterKind.Double) => DoubleValue = value;

    public AppAnalyticsParameter(string name, string value) : this(name, AppAnalyticsParameterKind.String) => StringValue = value;

    private AppAnalyticsParameter(string name, AppAnalyticsParameterKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Kind = kind;
    }
}
