/*
 * Pins down three path types and the conversions between them. An asset path starts with "Assets",
 * a short path is the same without that folder, and a full path takes text unchecked. The world is
 * created with DATA as its resources folder, which full paths are built from and reduced by.
 * Conversions go through the target's own validation, so one can fail although its source was
 * valid.
 */
using Brelvik.Core.Commons;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class PathTests : IDisposable
{
    /// <summary>
    /// A constant, because the InlineData attributes below compose their expected full paths from
    /// it.
    /// </summary>
    private const string DATA = "/games/brelvik/data";

    private readonly TestWorld m_World = TestWorld.Create(resourcesFolder: DATA);

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData("Assets/Brelvik/Modules", true)]
    [InlineData("AssetsExtra/x", true)]
    [InlineData("Assets", true)]
    [InlineData("assets/x", false)]
    [InlineData("Brelvik/Assets", false)]
    [InlineData("", false)]
    public void AssetPathsMustStartWithTheAssetsFolder(string text, bool valid)
    {
        // The rule is a case-sensitive prefix test with no separator needed, so "AssetsExtra/x"
        // passes. Valid text goes through the constructor and invalid text through the cast, which
        // shows that both are in use.
        if (valid)
            Assert.Equal(text, (string)new AssetPath(text));
        else
            Assert.Equal("Invalid AssetPath exception: doesn't start with Assets",
                Assert.Throws<ArgumentException>(() => (AssetPath)text).Message);
    }

    [Theory]
    [InlineData("Brelvik/Modules", true)]
    [InlineData("assets/x", true)]
    [InlineData("", true)]
    [InlineData("AssetsPack/x", false)]
    [InlineData("Assets/x", false)]
    public void ShortPathsMustNotStartWithTheAssetsFolder(string text, bool valid)
    {
        // The same prefix rule reversed: "AssetsPack/x" is refused although it names another
        // folder. Empty text is valid and stands for the data folder itself.
        if (valid)
            Assert.Equal(text, new ShortPath(text).ToString());
        else
            Assert.Equal("Invalid ShortPath exception: should not start with Assets",
                Assert.Throws<ArgumentException>(() => (ShortPath)text).Message);
    }

    [Fact]
    public void FullPathsAcceptAnyTextAndValidatingPathsRefuseNull()
    {
        // A full path keeps what it is given, including null, outer spaces and backslashes.
        Assert.Null((string)new FullPath(null));
        Assert.Equal(" any\\thing ", (string)(FullPath)" any\\thing ");
        // Assert.Throws matches the exact type, so null must give ArgumentNullException and not
        // the plain ArgumentException of a wrong prefix.
        Assert.Throws<ArgumentNullException>(() => new AssetPath(null));
        Assert.Throws<ArgumentNullException>(() => new ShortPath(null));
    }

    [Theory]
    [InlineData("Assets/Brelvik/Modules", "Brelvik/Modules", DATA + "/Brelvik/Modules")]
    [InlineData("Assets/", "", DATA)]
    [InlineData("AssetsExtra/x", "xtra/x", DATA + "/xtra/x")]
    public void AssetPathsConvertByCuttingTheFolderAndSeparator(string asset, string shortForm, string full)
    {
        // Seven characters are cut, whatever the seventh is: "AssetsExtra/x" loses "AssetsE" and
        // becomes "xtra/x".
        var path = new AssetPath(asset);

        Assert.Equal(shortForm, (string)path.ToShortPath());
        Assert.Equal(full, (string)path.ToFullPath());
    }

    [Fact]
    public void AssetConversionsFailWhereTheShortFormIsInvalidOrTooShort()
    {
        // Cutting "Assets/" leaves "AssetsPack/x", which the short path refuses.
        Assert.Throws<ArgumentException>(() => new AssetPath("Assets/AssetsPack/x").ToShortPath());
        // "Assets" has six characters, one fewer than the cut, while "Assets/" has just enough and
        // gives the empty short path.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AssetPath("Assets").ToShortPath());
        Assert.Throws<ArgumentOutOfRangeException>(() => new AssetPath("Assets").ToFullPath());
    }

    [Theory]
    [InlineData("Brelvik/Modules", "Assets/Brelvik/Modules", DATA + "/Brelvik/Modules")]
    [InlineData("", "Assets", DATA)]
    [InlineData("/abs/x", "/abs/x", "/abs/x")]
    public void ShortPathsConvertByJoining(string shortForm, string asset, string full)
    {
        // Joining lets a rooted second part win, so "/abs/x" drops the folder before it.
        var path = new ShortPath(shortForm);

        Assert.Equal(full, (string)path.ToFullPath());
        // For "/abs/x" the join lacks the "Assets" prefix, so the conversion must throw.
        if (asset.StartsWith("Assets"))
            Assert.Equal(asset, (string)path.ToAssetPath());
        else
            Assert.Throws<ArgumentException>(() => path.ToAssetPath());
    }

    [Theory]
    [InlineData(DATA + "/Brelvik/Modules", "Brelvik/Modules", "Assets/Brelvik/Modules")]
    [InlineData("/elsewhere/x", "elsewhere/x", null)]
    [InlineData("\\Assets\\x", "Assets\\x", "Assets\\x")]
    [InlineData("/x" + DATA + "/y", "x/y", null)]
    public void FullPathsConvertByReplacingTheDataPath(string full, string shortForm, string asset)
    {
        // The data path is taken out wherever it stands, not just at the front: "/x" + DATA + "/y"
        // becomes "/x/y" and, without its leading separator, "x/y".
        var path = new FullPath(full);

        if (shortForm.StartsWith("Assets"))
            Assert.Throws<ArgumentException>(() => path.ToShortPath());
        else
            Assert.Equal(shortForm, (string)path.ToShortPath());
        // A null in the asset column marks a row whose conversion must throw.
        if (asset == null)
            Assert.Throws<ArgumentException>(() => path.ToAssetPath());
        else
            Assert.Equal(asset, (string)path.ToAssetPath());
    }

    [Theory]
    [InlineData("BrelvikConfig/Resources/Brelvik_LocalConfig.json", "Brelvik_LocalConfig")]
    [InlineData("X/Resources/Sub/Item.asset", "Item")]
    [InlineData("A/Resources/B/Resources/C.txt", "C")]
    [InlineData("Resources/a.b.c", "a.b")]
    public void ResourceNamesFollowTheLastResourcesFolder(string text, string resource)
    {
        // The folder and the last extension are dropped: "X/Resources/Sub/Item.asset" gives "Item"
        // and "a.b.c" gives "a.b".
        Assert.Equal(resource, new FullPath(text).ResourcePath);
    }

    [Fact]
    public void APathWithoutAResourcesFolderHasNoResourceName()
    {
        // The folder name is matched by case, so lower-case "resources" does not count.
        var error = Assert.Throws<InvalidOperationException>(() => new ShortPath("Brelvik/resources/x.json").ResourcePath);
        Assert.Equal("Cannot cast to ResourcePath, there's no occurence of Resources in the path", error.Message);
    }

    [Theory]
    [InlineData("a/b.tar.gz", "b.tar.gz", "b.tar", "a")]
    [InlineData("file", "file", "file", "")]
    [InlineData("a/b/", "", "", "a/b")]
    public void FileAndDirectoryNamesFollowThePlatformRules(string text, string file, string withoutExtension, string directory)
    {
        // A trailing separator ends the directory: "a/b/" has the directory "a/b" and an empty
        // file name.
        var path = new ShortPath(text);

        Assert.Equal(file, path.FileName);
        Assert.Equal(withoutExtension, path.FileNameWithoutExtensions);
        Assert.Equal(directory, path.DirectoryName);
    }

    [Fact]
    public void ToolkitFoldersJoinModuleAndPlatformNames()
    {
        Assert.Equal("Brelvik/Modules/Audio", (string)BRVPaths.GetModuleDirectory("Audio"));
        Assert.Equal("Brelvik/Plugins/Editor", (string)BRVPaths.GetPluginsPlatformDirectory(BRVBuildPlatform.Editor));
        Assert.Equal("Brelvik/Plugins/Android", (string)BRVPaths.GetPluginsPlatformDirectory(BRVBuildPlatform.Android));
    }
}
