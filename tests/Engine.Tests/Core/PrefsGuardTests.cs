using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>A guarded value that does not read back whole comes from the backup, and never makes it.</summary>
public class PrefsGuardTests
{
    // The reader of the fixtures' values: a value reads back whole when it is "good…".
    private static readonly Func<string, bool> s_ReadsWhole = value => value.StartsWith("good", StringComparison.Ordinal);

    [Fact]
    public void ADamagedValueComesFromTheBackupWhichStaysAsItWasUntilAWholeFileReplacesIt()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Store(("SAVE", "good 11"), ("Coins", "1000"));
        Store(("SAVE", "bad 12"), ("Coins", "1490"));
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        var damaged = File.ReadAllBytes(file);
        var backup = File.ReadAllBytes(file + ".bak");

        TestWorld.Create(setup.DataFolder);
        Prefs.Guard("SAVE", s_ReadsWhole);

        Assert.Equal(("good 11", "1490"), (Prefs.GetString("SAVE"), Prefs.GetString("Coins")));
        Assert.Contains("The value \"SAVE\" of " + file + " does not read back whole", Assert.Single(log.Messages(LogSeverity.Error)));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"))));
        Assert.True(Prefs.Save());
        Assert.Equal(backup, File.ReadAllBytes(file + ".bak"));
        Store(("SAVE", "good 13"));
        Assert.Contains("good 11", File.ReadAllText(file + ".bak"));
        Assert.Contains("1490", File.ReadAllText(file + ".bak"));
    }

    [Fact]
    public void AStoreBeforeTheGuardDoesNotLetTheDamagedFileBecomeTheBackup()
    {
        using var setup = TestWorld.Create();
        Store(("SAVE", "good 11"));
        Store(("SAVE", "bad 12"));
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        var backup = File.ReadAllBytes(file + ".bak");

        TestWorld.Create(setup.DataFolder);
        Store(("AdsInterSeen", "3"));
        Prefs.Guard("SAVE", s_ReadsWhole);
        Assert.True(Prefs.Save());

        Assert.Equal("good 11", Prefs.GetString("SAVE"));
        Assert.Equal(backup, File.ReadAllBytes(file + ".bak"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenNeitherCopyReadsWholeTheValueStaysForItsReaderBothAreKeptAsideAndNoFileHoldingItBecomesTheBackup(bool backupHoldsIt)
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Store(("SAVE", backupHoldsIt ? "bad 11" : null), ("Coins", "4"));
        Store(("SAVE", "bad 12"));
        var file = Path.Combine(setup.DataFolder, "prefs.json");
        var backup = File.ReadAllBytes(file + ".bak");

        TestWorld.Create(setup.DataFolder);
        Prefs.Guard("SAVE", s_ReadsWhole);
        Assert.Equal("bad 12", Prefs.GetString("SAVE"));
        Store(("Coins", "5"));
        Store(("Coins", "6"));
        Assert.Equal(backup, File.ReadAllBytes(file + ".bak"));

        // Once its reader has set the value anew, the files hold only what reads whole and the backup follows them.
        Store(("SAVE", "good 12"));
        Store(("Coins", "7"));
        Assert.Contains("good 12", File.ReadAllText(file + ".bak"));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains(backupHoldsIt ? "the backup's does not either" : "the backup holds none", error);
        Assert.Equal(backupHoldsIt ? 2 : 1, Directory.GetFiles(setup.DataFolder, "*.corrupt-*").Length);
    }

    [Fact]
    public void AValueThatReadsWholeLeavesEverythingAsItWasAndOnlyTheFirstGuardOfAKeyCounts()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Store(("SAVE", "good 11"));
        Store(("SAVE", "good 12"));

        TestWorld.Create(setup.DataFolder);
        Prefs.Guard("SAVE", s_ReadsWhole);
        Prefs.Guard("SAVE", _ => false);
        Store(("SAVE", "good 13"));

        Assert.Contains("good 12", File.ReadAllText(Path.Combine(setup.DataFolder, "prefs.json.bak")));
        Assert.Empty(log.AtLeast(LogSeverity.Error));
        Assert.Empty(Directory.GetFiles(setup.DataFolder, "*.corrupt-*"));
    }

    [Fact]
    public void ADamagedValueOfTheBackupAloneIsKeptAsideAndTheNextStoreReplacesTheBackup()
    {
        using var log = new TestLog();
        using var setup = TestWorld.Create();
        Store(("SAVE", "bad 11"));
        Store(("SAVE", "good 12"));

        TestWorld.Create(setup.DataFolder);
        Prefs.Guard("SAVE", s_ReadsWhole);
        Store(("Coins", "5"));

        Assert.Equal("good 12", Prefs.GetString("SAVE"));
        Assert.Empty(log.AtLeast(LogSeverity.Error));
        Assert.Contains("of the backup", Assert.Single(log.Messages(LogSeverity.Warning)));
        Assert.Contains("bad 11", File.ReadAllText(Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.bak.corrupt-*"))));
        Assert.Contains("good 12", File.ReadAllText(Path.Combine(setup.DataFolder, "prefs.json.bak")));
    }

    // Sets the values (a null value deletes its key) and writes them out, as a store of the game does.
    private static void Store(params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values)
        {
            if (value == null)
                Prefs.DeleteKey(key);
            else
                Prefs.SetString(key, value);
        }
        Assert.True(Prefs.Save());
    }
}
