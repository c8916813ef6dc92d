/*
 * Checks once, at construction, that the text starts with "Assets" (case-sensitive), so that both
 * conversions can cut a fixed-length prefix without searching for it.
 */
using Engine;

namespace Brelvik.Core.Commons;

/// <summary>A path that begins with the assets folder name "Assets".</summary>
public class AssetPath : BRVPath
{
    public const string ASSETS = "Assets";

    public AssetPath(string path) : base(path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.StartsWith(ASSETS, StringComparison.Ordinal))
            throw new ArgumentException("Invalid AssetPath exception: doesn't start with Assets");
    }

    public static implicit operator AssetPath(string path) => new(path);

    /// <summary>
    /// Drops seven characters, the folder name and its separator: "Assets/Art/a.png" gives
    /// "Art/a.png".
    /// </summary>
    public ShortPath ToShortPath() => new(m_Path[ASSETS_PREFIX_LENGTH..]);

    public FullPath ToFullPath() => new(Path.Combine(Application.DataPath, m_Path[ASSETS_PREFIX_LENGTH..]));
}
