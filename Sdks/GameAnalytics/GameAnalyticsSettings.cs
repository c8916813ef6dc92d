using Engine;

namespace Sdks.GameAnalytics;

/// <summary>The game-analytics SDK's settings asset, loaded by resource name "GameAnalyticsSettings"; the stand-in needs no values.</summary>
public sealed class GameAnalyticsSettings : DataAsset
{
    public const string RESOURCE_NAME = "GameAnalyticsSettings";
}
