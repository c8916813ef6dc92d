/*
 * Holds folder locations relative to the assets folder, ready to convert to asset or full paths.
 * Each literal passes through ShortPath's checking constructor when the class is initialised, so
 * one starting with "Assets" would make that initialisation fail.
 */
namespace Brelvik.Core.Commons;

/// <summary>The toolkit's own folders.</summary>
public static class BRVPaths
{
    public static readonly ShortPath BASE = "Brelvik/";
    public static readonly ShortPath MODULES = "Brelvik/Modules";
    public static readonly ShortPath TEMPLATES = "Brelvik/Templates";
    public static readonly ShortPath WIDGETS = "Brelvik/Widgets";
    public static readonly ShortPath THIRD_PARTY = "Brelvik/ThirdPartyAssets";
    public static readonly ShortPath PLUGINS = "Brelvik/Plugins";
    public static readonly ShortPath ACTIVE_PLUGINS = "Brelvik/Plugins/Active";
    public static readonly ShortPath DEPRECATED = "BrelvikDeprecated/";
    public static readonly ShortPath SCRIPTS = "Scripts/";

    /// <summary>
    /// "Core" gives Brelvik/Modules/Core; the folder's existence is not checked, and a rooted
    /// module would replace the base.
    /// </summary>
    public static ShortPath GetModuleDirectory(string module) => new(Path.Combine(MODULES, module));

    /// <summary>The plugins folder of a build platform, e.g. Brelvik/Plugins/Android.</summary>
    public static ShortPath GetPluginsPlatformDirectory(BRVBuildPlatform platform) =>
        new(Path.Combine(PLUGINS, platform.ToString()));
}
