namespace Sdks.Attribution;

/// <summary>How the attribution SDK is started. The app token is configuration: it is never logged.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, bool AllowSuppressLogLevel)
{
    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;
    public bool SendInBackground { get; init; }

    public override string ToString() => $"AttributionConfig {{ Environment = {Environment}, LogLevel = {LogLevel} }}";
}
