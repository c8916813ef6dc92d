namespace Sdks.Attribution;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
