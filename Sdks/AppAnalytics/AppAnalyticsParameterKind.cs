namespace Sdks.AppAnalytics;

public enum AppAnalyticsParameterKind
{
    Long,
    Double,
    String,
}
