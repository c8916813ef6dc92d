using Brelvik.MobileToolkit.Common;

namespace Brelvik.MobileToolkit.BuildSystem;

/// <summary>Build switches of the project; only <see cref="IsPlaytestBuild"/> is read while the game runs.</summary>
public class BuildSettings : MTSettingsFile
{
    public const string RESOURCES_PATH = "MTBuildSettings";
    public const string ASSETS_PATH = ASSETS_FOLDER + RESOURCES_PATH + ASSETS_EXTENSION;

    public bool AutomaticallyGenerateManifest = true;
    public bool AutomaticallyGenerateLink = true;
    public string ChineseProductName = "";
    public string InternationalBundleID = "";
    public string ChineseEngineServicesProjectID = "";
    public bool IsPlaytestBuild;

    public static BuildSettings GetSettings() => GetSettings<BuildSettings>(RESOURCES_PATH, ASSETS_PATH);

    public string GetChineseBundleID() => InternationalBundleID + "cn";
}
