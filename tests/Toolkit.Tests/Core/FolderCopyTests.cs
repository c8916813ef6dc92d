/*
 * Runs the recursive folder copy against real files in a temporary directory. The constructor
 * builds a source tree with meta files, a lookalike extension and an empty folder; Dispose deletes
 * the whole root. xUnit creates an instance per test case, and the random root name keeps those
 * trees apart. Tests compare Snapshot dictionaries of relative path to content, before and after
 * or source against target.
 */
using System.Text.RegularExpressions;

namespace Toolkit.Tests.Core;

public class FolderCopyTests : IDisposable
{
    /// <summary>
    /// Holds "guid: " twice, so a test can tell whether both occurrences are replaced and whether
    /// they get the same value.
    /// </summary>
    private const string META = "fileFormatVersion: 2\nguid: 0123456789abcdef0123456789abcdef\nother: guid: aaaa\n";

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "brelvik-copy-" + Guid.NewGuid().ToString("N"));

    public FolderCopyTests()
    {
        Write("source/a.txt", "alpha");
        Write("source/a.txt.meta", META);
        // Its extension merely begins with ".meta" and its text looks like an identifier, so it
        // catches matching that is too loose.
        Write("source/notes.metadata", "guid: 1234");
        Write("source/sub/b.txt", "beta");
        Write("source/sub/b.txt.meta", META);
        Directory.CreateDirectory(Path.Combine(m_Root, "source/sub/empty"));
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    private string PathOf(string relative) => Path.Combine(m_Root, relative);

    private void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    private string Read(string relative) => File.ReadAllText(PathOf(relative));

    private Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(PathOf(folder), "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(PathOf(folder), f), File.ReadAllText);

    [Fact]
    public void CopiesFilesAndSubFoldersIntoNewParentsOverwritingOldFiles()
    {
        Write("deep/target/a.txt", "old");
        IOExtensions.Copy(PathOf("source"), PathOf("deep/target"));

        Assert.Equal(Snapshot("source"), Snapshot("deep/target"));
        // Snapshot lists files only, so the empty folder needs its own check.
        Assert.True(Directory.Exists(PathOf("deep/target/sub/empty")));
    }

    [Fact]
    public void NewIdentifiersGoToTheTopLevelMetaCopiesAndTheSourceIsUntouched()
    {
        var before = Snapshot("source");
        IOExtensions.Copy(PathOf("source"), PathOf("copy"), generateNewGUIDS: true);

        Assert.Equal(before, Snapshot("source"));
        var ids = Regex.Matches(Read("copy/a.txt.meta"), "guid: ([0-9a-f]+)").Select(m => m.Groups[1].Value).ToArray();
        // Both identifiers in the file must be replaced by one shared new value of 32 lower-case
        // hex digits.
        Assert.Equal(2, ids.Length);
        Assert.Equal(ids[0], ids[1]);
        Assert.Matches("^[0-9a-f]{32}$", ids[0]);
        Assert.NotEqual("0123456789abcdef0123456789abcdef", ids[0]);
        Assert.StartsWith("fileFormatVersion: 2\nguid: ", Read("copy/a.txt.meta"));
        Assert.Equal("guid: 1234", Read("copy/notes.metadata"));
        // New identifiers stop at the top level: meta files in subfolders are copied unchanged,
        // even with the flag set.
        Assert.Equal(META, Read("copy/sub/b.txt.meta"));
    }

    [Fact]
    public void EachCopyGetsItsOwnIdentifier()
    {
        IOExtensions.Copy(PathOf("source"), PathOf("one"), generateNewGUIDS: true);
        IOExtensions.Copy(PathOf("source"), PathOf("two"), generateNewGUIDS: true);
        Assert.NotEqual(Read("one/a.txt.meta"), Read("two/a.txt.meta"));
    }

    /// <summary>
    /// Covers the source itself and a folder beneath it that does not exist yet; the refusal must
    /// leave the source files unchanged.
    /// </summary>
    [Theory]
    [InlineData("source")]
    [InlineData("source/sub/inner")]
    public void CopyIntoItselfIsRefused(string target)
    {
        var before = Snapshot("source");
        Assert.Throws<ArgumentException>(() => IOExtensions.Copy(PathOf("source"), PathOf(target)));
        Assert.Equal(before, Snapshot("source"));
    }
}
