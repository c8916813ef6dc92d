namespace Brelvik.Core.Commons;

/// <summary>
/// A typed path of the toolkit: the kind is checked once, when the path is made, and conversions between
/// kinds are explicit. The text is kept exactly as given.
/// </summary>
public abstract class BRVPath
{
    private const string RESOURCES_FOLDER = "Resources/";

    /// <summary>Length of the assets folder name and its separator, cut off when leaving the asset form.</summary>
    protected const int ASSETS_PREFIX_LENGTH = 7;

    protected string m_Path;

    protected BRVPath(string path)
    {
        m_Path = path;
    }

    public static implicit operator string(BRVPath path) => path?.m_Path;

    public override string ToString() => m_Path;

    public string FileName => Path.GetFileName(m_Path);

    /// <summary>The last component without its last extension (a.b.c gives a.b).</summary>
    public string FileNameWithoutExtensions => Path.GetFileNameWithoutExtension(m_Path);

    public string DirectoryName => Path.GetDirectoryName(m_Path);

    /// <summary>
    /// The resource name of the file: its name without extension, after the last "Resources/" folder
    /// (sub-folders are dropped).
    /// </summary>
    public string ResourcePath
    {
        get
        {
            var index = m_Path.LastIndexOf(RESOURCES_FOLDER, StringComparison.Ordinal);
            if (index < 0)
                throw new InvalidOperationException("Cannot cast to ResourcePath, there's no occurence of Resources in the path");
            return Path.GetFileNameWithoutExtension(m_Path[(index + RESOURCES_FOLDER.Length)..]);
        }
    }

    /// <summary><paramref name="path"/> with every occurrence of the application data path replaced, less one leading separator.</summary>
    protected static string ReplaceDataPath(string path, string replacement)
    {
        var result = path.Replace(Engine.Application.DataPath, replacement);
        return result.StartsWith('/') || result.StartsWith('\\') ? result[1..] : result;
    }
}
