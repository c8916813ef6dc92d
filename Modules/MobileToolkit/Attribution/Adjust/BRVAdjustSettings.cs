using Brelvik.Core;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Brelvik.SerializableDictionaries.V1;

namespace Brelvik.BVAdjust;

/// <summary>The attribution SDK's app token and event tokens. The tokens are configuration: never shown or logged.</summary>
public class BRVAdjustSettings : MTSettingsFile
{
    public const string RESOURCES_PATH = "ThirdParties/BRVAdjustSettings";
    public const string ASSETS_PATH = "Assets/BrelvikConfig/Resources/ThirdParties/BRVAdjustSettings.asset";

    private const string QUALITY_USER_PREFIX = "QualityUser";

    public string AppToken = "";
    public string AppTokenChina = "";
    public bool ForceSandboxMode;
    public string InterShowEvent = "";
    public string InterShowEventChina = "";
    public string RewardedShowEvent = "";
    public string RewardedShowEventChina = "";

    /// <summary>Quality-user key ("QualityUser_" value, then "_" group when a group is given) to event token.</summary>
    public StringStringDictionary QualityUsers = new();

    public static BRVAdjustSettings GetSettings() => GetSettings<BRVAdjustSettings>(RESOURCES_PATH, ASSETS_PATH);

    public string GetAppToken() => AppToken;

    public string GetInterShowEvent() => InterShowEvent;

    public string GetRewardShowEvent() => RewardedShowEvent;

    /// <summary>The event token of a quality-user milestone, or null (with an error) when none is configured.</summary>
    public string GetQualityUser(int value, string group = null)
    {
        var key = QUALITY_USER_PREFIX + "_" + value + (group != null ? "_" + group : "");
        if (QualityUsers != null && QualityUsers.TryGetValue(key, out var token))
            return token;
        Debug.LogErrorCat("[ADJUST] Quality User not found : ", value, " ", group);
        return null;
    }

    /// <summary>Copies the older attribution fields of the analytics settings into this asset.</summary>
    [Button]
    public void RecoverFromObsoleteSettings()
    {
        var analyticsSettings = AnalyticsSettings.GetSettings();
        if (analyticsSettings == null)
        {
            Debug.LogError("[Adjust] No analytics settings to recover the attribution settings from");
            return;
        }
        AppToken = analyticsSettings.Adjust_AppToken;
        AppTokenChina = analyticsSettings.Adjust_AppTokenChina;
        ForceSandboxMode = analyticsSettings.Adjust_ForceSandboxMode;
        InterShowEvent = analyticsSettings.Adjust_InterShowEvent;
        InterShowEventChina = analyticsSettings.Adjust_InterShowEventChina;
        RewardedShowEvent = analyticsSettings.Adjust_RewardedShowEvent;
        RewardedShowEventChina = analyticsSettings.Adjust_RewardedShowEventChina;
    }
}
