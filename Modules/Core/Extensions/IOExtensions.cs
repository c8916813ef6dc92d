using System.Text.RegularExpressions;

/// <summary>Folders.</summary>
public static partial class IOExtensions
{
    private const string META_EXTENSION = ".meta";

    [GeneratedRegex("guid: [0-9a-f]+")]
    private static partial Regex IdentifierLine();

    /// <summary>
    /// Copies the files of <paramref name="source"/> into <paramref name="copyTo"/> (created with its parents,
    /// existing files overwritten), then its sub-folders the same way. With <paramref name="generateNewGUIDS"/>
    /// each ".meta" copy directly in <paramref name="copyTo"/> gets one new identifier in all its "guid: " lines;
    /// the source files are never changed. A copy into the source folder itself or below it is refused.
    /// </summary>
    public static void Copy(string source, string copyTo, bool generateNewGUIDS = false)
    {
        if (IsSameOrInside(copyTo, source))
            throw new ArgumentException($"Cannot copy the folder {source} into itself: {copyTo}", nameof(copyTo));
        Directory.CreateDirectory(copyTo);
        foreach (var file in Directory.GetFiles(source))
        {
            var target = Path.Combine(copyTo, Path.GetFileName(file));
            File.Copy(file, target, overwrite: true);
            if (generateNewGUIDS && Path.GetExtension(file) == META_EXTENSION)
                GiveNewIdentifier(target);
        }
        foreach (var folder in Directory.GetDirectories(source))
            Copy(folder, Path.Combine(copyTo, Path.GetFileName(folder)));
    }

    private static bool IsSameOrInside(string path, string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static void GiveNewIdentifier(string metaFile)
    {
        var line = "guid: " + Guid.NewGuid().ToString("N");
        File.WriteAllText(metaFile, IdentifierLine().Replace(File.ReadAllText(metaFile), line));
    }
}
