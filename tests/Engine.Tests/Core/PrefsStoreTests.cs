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
    public void ADamagedFileIsKeptAsideAndTheStoreStartsFromTheBackupOfTheLastFileReadWhole()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Prefs.SetString("Level", "29");
        Prefs.SetString("Coins", "4000");
        Prefs.Save();
        Boot(setup.DataFolder);
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] = 0x01;
        File.WriteAllBytes(file, bytes);

        TestWorld.Create(setup.DataFolder);

        Assert.Equal(("29", "4000"), (Prefs.GetString("Level"), Prefs.GetString("Coins")));
        var copy = Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains("the values of the backup " + file + ".bak are used", error);

        // The first save mends the damaged file.
        Assert.True(Prefs.Save());
        TestWorld.Create(setup.DataFolder);
        Assert.Equal("29", Prefs.GetString("Level"));
        Assert.Single(log.Messages(LogSeverity.Error));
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
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains("could not be read", error);
        Assert.Contains(said, error);
        Assert.Contains("start empty", error);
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
        Prefs.SetString("Level", "8");
        Prefs.Save();
        Boot(setup.DataFolder);
        File.Delete(Path.Combine(setup.DataFolder, "prefs.json"));

        TestWorld.Create(setup.DataFolder);

        Assert.Equal("8", Prefs.GetString("Level"));
        Assert.True(log.Contains(LogSeverity.Error, "prefs.json is missing; the values of the backup"));
    }

    // Opens the stored preferences of the folder, as a start of the game does.
    private static void Boot(string dataFolder)
    {
        TestWorld.Create(dataFolder);
        Prefs.HasKey("");
    }
}
