using Brelvik.Core;
using Brelvik.MobileToolkit.Common;

namespace Brelvik.MobileToolkit.Analytics;

/// <summary>Settings of the analytics hub, the remote variables and the older attribution configuration.</summary>
[CodeModule("Brelvik.MobileToolkit")]
public class AnalyticsSettings : MTSettingsFile
{
    public const string RESOURCES_PATH = "MTAnalyticsSettings";
    public const string ASSETS_PATH = ASSETS_FOLDER + RESOURCES_PATH + ASSETS_EXTENSION;

    /// <summary>Which attribution back end may be created.</summary>
    public enum ForcedAttributionPlatform
    {
        Default = 0,
        Tenjin = 1,
        Adjust = 2,
    }

    /// <summary>Create the analytics back ends in development builds too.</summary>
    public bool SendAnalyticsInDebug;

    /// <summary>Ask the connection checker to send the connection events at start-up.</summary>
    public bool SendConnectionEvents;

    /// <summary>The declared remote variables.</summary>
    public List<RemoteVariable> RemoteSettings = new();

    public string TenjinAPIKey = "";
    public string Adjust_AppToken = "";
    public string Adjust_AppTokenChina = "";
    public bool Adjust_ForceSandboxMode;
    public string Adjust_InterShowEvent = "";
    public string Adjust_InterShowEventChina = "";
    public string Adjust_RewardedShowEvent = "";
    public string Adjust_RewardedShowEventChina = "";
    public ForcedAttributionPlatform ForcedAttribution_International = ForcedAttributionPlatform.Default;
    public ForcedAttributionPlatform ForcedAttribution_China = ForcedAttributionPlatform.Default;

    /// <summary>The "MTAnalyticsSettings" asset, or null when there is none.</summary>
    public static AnalyticsSettings GetSettings() => GetSettings<AnalyticsSettings>(RESOURCES_PATH, ASSETS_PATH);

    public string GetAdjustAppToken() => Adjust_AppToken;

    public string GetAdjustInterShowEvent() => Adjust_InterShowEvent;

    public string GetAdjustRewardShowEvent() => Adjust_RewardedShowEvent;

    /// <summary>Whether the attribution back end <paramref name="platform"/> may be created.</summary>
    public bool ShouldInstantiateAttribution(ForcedAttributionPlatform platform) =>
        ForcedAttribution_International == ForcedAttributionPlatform.Default || ForcedAttribution_International == platform;
}
