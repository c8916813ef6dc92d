using Engine;

namespace Brelvik.MobileToolkit.Common;

/// <summary>
/// Base of the toolkit's settings assets. Each settings class names its resource in <c>RESOURCES_PATH</c>
/// and its editor location in <c>ASSETS_PATH</c>, and offers a static <c>GetSettings()</c> that calls
/// <see cref="GetSettings{T}"/> with them.
/// </summary>
public abstract class MTSettingsFile : DataAsset
{
    /// <summary>The settings folder of the editor project, before the resource name.</summary>
    public const string ASSETS_FOLDER = "Assets/BrelvikConfig/Resources/";

    /// <summary>The editor file extension of a settings asset.</summary>
    public const string ASSETS_EXTENSION = ".asset";

    // Settings assets are read from JSON files.
    private const string DATA_FILE_EXTENSION = ".json";

    /// <summary>
    /// The settings asset loaded by resource name, or null when there is none, or when its JSON file is damaged (the
    /// resource loading has said why, once). <paramref name="assetPath"/> only serves the editor.
    /// </summary>
    /// <exception cref="InvalidCastException">The resource exists but is not a <typeparamref name="T"/>: another asset, or a text that is not a JSON file.</exception>
    public static T GetSettings<T>(string resourcePath, string assetPath) where T : MTSettingsFile
    {
        var settings = Resources.Load<T>(resourcePath);
        if (settings != null)
            return settings;
        return Resources.Load(resourcePath) switch
        {
            null => null,
            TextAsset { FileExtension: DATA_FILE_EXTENSION } => null,
            var other => throw new InvalidCastException($"The resource {resourcePath} is a {Describe(other)}, not a {typeof(T).Name}"),
        };
    }

    private static string Describe(EngineObject resource) =>
        resource is TextAsset { FileExtension: { } extension } ? "text file (" + extension + ")" : resource.GetType().Name;
}
