namespace Brelvik.Core.Commons;

/// <summary>An absolute path under the application data path; any text is accepted.</summary>
public class FullPath : BRVPath
{
    public FullPath(string path) : base(path)
    {
    }

    public static implicit operator FullPath(string path) => new(path);

    /// <summary>The path with every occurrence of the application data path removed, as a short path.</summary>
    public ShortPath ToShortPath() => new(ReplaceDataPath(m_Path, ""));

    /// <summary>The path with every occurrence of the application data path replaced by "Assets", as an asset path.</summary>
    public AssetPath ToAssetPath() => new(ReplaceDataPath(m_Path, AssetPath.ASSETS));
}
