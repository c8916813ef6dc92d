using Engine;

namespace Brelvik.Core.Commons;

/// <summary>A path relative to the assets folder; it must not start with "Assets".</summary>
public class ShortPath : BRVPath
{
    public ShortPath(string path) : base(path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.StartsWith(AssetPath.ASSETS, StringComparison.Ordinal))
            throw new ArgumentException("Invalid ShortPath exception: should not start with Assets");
    }

    public static implicit operator ShortPath(string path) => new(path);

    public FullPath ToFullPath() => new(Path.Combine(Application.DataPath, m_Path));

    public AssetPath ToAssetPath() => new(Path.Combine(AssetPath.ASSETS, m_Path));
}
