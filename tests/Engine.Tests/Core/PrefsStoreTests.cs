using Engine.Testing;

namespace Engine.Tests.Core;

public class PrefsStoreTests
{
    [Fact]
    public void ValuesSurviveARestartOnlyOnceSaved()
    {
        using var first = TestWorld.Create();
        Prefs.SetString("SAVE", "<xml/>");
        Prefs.SetString("k+/=", "v");
        Assert.True(Prefs.Save());
        Prefs.SetString("unsaved", "x");

        TestWorld.Create(first.DataFolder);

        Assert.Equal("<xml/>", Prefs.GetString("SAVE"));
        Assert.Equal("v", Prefs.GetString("k+/="));
        Assert.False(Prefs.HasKey("unsaved"));
        Assert.Equal("fallback", Prefs.GetString("unsaved", "fallback"));
        Prefs.DeleteKey("SAVE");
        Assert.False(Prefs.HasKey("SAVE"));
    }

    [Fact]
    public void QuitAndPauseFlushToDisk()
    {
        using var world = TestWorld.Create();
        Prefs.SetString("a", "1");
        world.World.Pause(true);
        Assert.Contains("\"a\"", File.ReadAllText(Path.Combine(world.DataFolder, "prefs.json")));
    }

    [Theory]
    [InlineData(true, "The previous file is kept")]
    [InlineData(false, "There is no earlier file")]
    public void AFailingWriteKeepsThePreviousFileAndLogsOncePerCause(bool earlierFile, string said)
    {
        using var log = new TestLog();
        using var world = TestWorld.Create();
        var file = Path.Combine(world.DataFolder, "prefs.json");
        if (earlierFile)
        {
            Prefs.SetString("a", "old");
            Prefs.Save();
        }
        var before = earlierFile ? File.ReadAllText(file) : null;
        Directory.CreateDirectory(file + ".tmp");

        Prefs.SetString("a", "new");
        Assert.False(Prefs.Save());
        Prefs.SetString("b", "more");
        Assert.False(Prefs.Save());

        Assert.Equal(before, earlierFile ? File.ReadAllText(file) : null);
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains(said, error);
        Assert.DoesNotContain(earlierFile ? "There is no earlier file" : "previous file is kept", error);

        Directory.Delete(file + ".tmp");
        Assert.True(Prefs.Save());
        Assert.True(log.Contains(LogSeverity.Info, "is written again"));
        TestWorld.Create(world.DataFolder);
        Assert.Equal(("new", "more"), (Prefs.GetString("a"), Prefs.GetString("b")));
    }

    [Fact]
    public void TheBackupIsTheFileBeforeTheLastStoreSoADamagedFileLosesOnlyThatStoreEvenAfterARestart()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        StoreLevel("8");
        TestWorld.Create(setup.DataFolder);
        foreach (var level in new[] { "9", "10", "11", "12" })
            StoreLevel(level);
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] = 0x01;
        File.WriteAllBytes(file, bytes);

        TestWorld.Create(setup.DataFolder);

        Assert.Equal("11", Prefs.GetString("Level"));
        var copy = Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains("the values of the backup " + file + ".bak are used", error);

        // The first save mends the damaged file and leaves the backup as it was.
        var backup = File.ReadAllBytes(file + ".bak");
        Assert.True(Prefs.Save());
        Assert.Equal(backup, File.ReadAllBytes(file + ".bak"));
        TestWorld.Create(setup.DataFolder);
        Assert.Equal("11", Prefs.GetString("Level"));
        Assert.Single(log.Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData("{\"Level\":\"12\",\"SAVE\":null}", "the value of \"SAVE\" is null, not text")]
    [InlineData("{\"Level\":\"12\",\"SAVE\":12}", "the value of \"SAVE\" is a number, not text")]
    [InlineData("{\"Level\":\"12\",\"SAVE\":{\"a\":\"b\"}}", "the value of \"SAVE\" is an object, not text")]
    [InlineData("{\"Level\":\"12\",\"SA", "could not be read")]
    [InlineData("[\"12\"]", "the file does not hold a JSON object")]
    [InlineData("{\"Level\":\"12\"} {}", "is invalid after a single JSON value")]
    public void AFileOfAnotherShapeIsDamageSoTheStoreStartsFromTheBackup(string damaged, string said)
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        StoreLevel("10");
        StoreLevel("11");
        File.WriteAllText(Path.Combine(setup.DataFolder, "prefs.json"), damaged);

        TestWorld.Create(setup.DataFolder);

        Assert.Equal("10", Prefs.GetString("Level"));
        Assert.Contains(said, Assert.Single(log.Messages(LogSeverity.Error)));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"))));
    }

    [Fact]
    public void AFileOverTheSizeCapIsRefusedAsDamagedAndAStoreOverItIsNotWrittenNorThrown()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        StoreLevel("10");
        StoreLevel("11");
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        File.WriteAllText(file, "{\"Level\":\"" + new string('9', PrefsFile.MaxBytes) + "\"}");

        using var world = TestWorld.Create(setup.DataFolder);

        Assert.Equal("10", Prefs.GetString("Level"));
        Assert.Contains("more than the 16777216 a stored file may hold", Assert.Single(log.Messages(LogSeverity.Error)));
        Assert.Equal(new FileInfo(file).Length, new FileInfo(Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"))).Length);

        Assert.True(Prefs.Save());
        var stored = File.ReadAllBytes(file);
        Prefs.SetString("Level", new string('9', PrefsFile.MaxBytes));
        Assert.False(Prefs.Save());
        world.World.Quit();
        Assert.Equal(stored, File.ReadAllBytes(file));
        Assert.Single(log.Messages(LogSeverity.Error), m => m.Contains("is not written", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileStartingWithAByteOrderMarkReadsAndAKeyGivenTwiceKeepsItsLastValueWithOneWarning()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        File.WriteAllText(Path.Combine(setup.DataFolder, "prefs.json"),
            "{\"SAVE\":\"first\",\"Level\":\"3\",\"SAVE\":\"second\",\"SAVE\":\"last\"}", new System.Text.UTF8Encoding(true));

        TestWorld.Create(setup.DataFolder);

        Assert.Equal(("last", "3"), (Prefs.GetString("SAVE"), Prefs.GetString("Level")));
        Assert.Empty(log.AtLeast(LogSeverity.Error));
        Assert.Contains("the key \"SAVE\" more than once; the last value of each is used", Assert.Single(log.Messages(LogSeverity.Warning)));
    }

    [Theory]
    [InlineData(null, "there is no backup")]
    [InlineData("{ \"Level\": ", "the backup")]
    public void ADamagedFileWithoutAReadableBackupIsKeptAsideAndTheStoreStartsEmpty(string backup, string said)
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        File.WriteAllText(file, "{ not json");
        if (backup != null)
            File.WriteAllText(file + ".bak", backup);

        using var world = TestWorld.Create(setup.DataFolder);
        Assert.False(Prefs.HasKey("Level"));
        Prefs.SetString("a", "1");
        Assert.True(Prefs.Save());

        var copy = Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal("{ not json", File.ReadAllText(copy));
        if (backup != null)
            Assert.Equal(backup, File.ReadAllText(Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.bak.corrupt-*"))));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains("could not be read", error);
        Assert.Contains(said, error);
        Assert.Contains("start empty", error);
    }

    [Fact]
    public void BothFilesDamagedAtTwoStartsInOneSecondKeepFourCopiesUnderFourNames()
    {
        using var setup = TestWorld.Create();
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        for (var start = 1; start <= 2; start++)
        {
            File.WriteAllText(file, "{ damaged " + start);
            File.WriteAllText(file + ".bak", "{ damaged backup " + start);
            Boot(setup.DataFolder);
        }

        var copies = Directory.GetFiles(setup.DataFolder, "*.corrupt-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["{ damaged 1", "{ damaged 2", "{ damaged backup 1", "{ damaged backup 2"], copies);
    }

    [Fact]
    public void ATornTemporaryFileIsRemovedAtTheNextStartAndTheLastCompleteWriteIsRead()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Prefs.SetString("Level", "3");
        Prefs.Save();
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        File.WriteAllText(file + ".tmp", "{\"Level\":\"4\",\"Co");

        TestWorld.Create(setup.DataFolder);

        Assert.Equal("3", Prefs.GetString("Level"));
        Assert.False(File.Exists(file + ".tmp"));
        Assert.True(log.Contains(LogSeverity.Warning, "left by a write that did not finish"));
        Assert.Empty(log.AtLeast(LogSeverity.Error));
    }

    [Fact]
    public void AMissingFileWithABackupStartsFromTheBackup()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        StoreLevel("8");
        StoreLevel("9");
        File.Delete(Path.Combine(setup.DataFolder, "prefs.json"));

        TestWorld.Create(setup.DataFolder);

        Assert.Equal("8", Prefs.GetString("Level"));
        Assert.True(log.Contains(LogSeverity.Error, "prefs.json is missing; the values of the backup"));
    }

    // Stores the level in the current world's preferences and writes them out, as a store of the game does.
    private static void StoreLevel(string level)
    {
        Prefs.SetString("Level", level);
        Assert.True(Prefs.Save());
    }

    // Opens the stored preferences of the folder, as a start of the game does.
    private static void Boot(string dataFolder)
    {
        TestWorld.Create(dataFolder);
        Prefs.HasKey("");
    }
}
