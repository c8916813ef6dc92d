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

    [Fact]
    public void FailedWriteLeavesThePreviousFileIntact()
    {
        using var log = new TestLog();
        using var world = TestWorld.Create();
        Prefs.SetString("a", "old");
        Prefs.Save();
        var file = Path.Combine(world.DataFolder, "prefs.json");
        var before = File.ReadAllText(file);
        Directory.CreateDirectory(file + ".tmp");

        Prefs.SetString("a", "new");
        Assert.False(Prefs.Save());

        Assert.Equal(before, File.ReadAllText(file));
        Assert.True(log.Contains(LogSeverity.Error, "previous file is kept"));
    }

    [Fact]
    public void CorruptFileIsKeptAsideAndTheStoreStartsEmpty()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        File.WriteAllText(file, "{ not json");

        using var world = TestWorld.Create(setup.DataFolder);
        Assert.False(Prefs.HasKey("a"));
        Prefs.SetString("a", "1");
        Assert.True(Prefs.Save());

        var copies = Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*");
        Assert.Single(copies);
        Assert.Equal("{ not json", File.ReadAllText(copies[0]));
        Assert.True(log.Contains(LogSeverity.Error, "could not be read"));
    }
}
