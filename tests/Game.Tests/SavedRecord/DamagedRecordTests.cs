using System.Text.Json;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.SavedRecord;

/// <summary>A saved record that does not read back whole, beside a backup one store behind.</summary>
public class DamagedRecordTests
{
    private const string CutAtHalf = "the text cut at half";

    [Theory]
    [InlineData("a bad digit in Level")]
    [InlineData("a stray # in the grid")]
    [InlineData(CutAtHalf)]
    [InlineData("an overflowing number")]
    [InlineData("an unclosed element nested 100000 deep")]
    [InlineData("SAVE as null")]
    [InlineData("SAVE as a number")]
    public void ADamagedRecordComesWholeFromTheBackupWhichNeverReceivesTheDamagedFile(string damage)
    {
        using var setup = TestWorld.Create();
        var file = StoreTwoRecords();
        Damage(file, damage);
        using var log = new TestLog();

        TestWorld.Create(setup.DataFolder);
        var record = Save.Load<Data>(null, Save.KEYNAME);
        Save.Store(record, Save.KEYNAME);
        Save.Store(record, Save.KEYNAME);

        Assert.Equal((11, 1000, 6), (record.Level, record.Coins, record.GridSave.Count));
        Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"));
        Assert.False(Prefs.HasKey(Save.CorruptKeyFor(Save.KEYNAME)));
        var backup = StoredText(file + ".bak").XMLDeserialize<Data>();
        Assert.Equal((11, 1000), (backup.Level, backup.Coins));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooTheRecordIsReadFieldByFieldAndBothFilesAreKeptAside()
    {
        using var setup = TestWorld.Create();
        var file = StoreTwoRecords();
        Damage(file, "a bad digit in Level");
        Damage(file + ".bak", CutAtHalf);
        using var log = new TestLog();

        TestWorld.Create(setup.DataFolder);
        var record = Save.Load<Data>(null, Save.KEYNAME);

        Assert.Equal((0, 1490, 6), (record.Level, record.Coins, record.GridSave.Count));
        Assert.Contains("the backup's does not either", log.Messages(LogSeverity.Error).First());
        Assert.True(log.Contains(LogSeverity.Error, "read field by field"));
        Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.corrupt-*"));
        Assert.Single(Directory.GetFiles(setup.DataFolder, "prefs.json.bak.corrupt-*"));
        Assert.True(Prefs.HasKey(Save.CorruptKeyFor(Save.KEYNAME)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n  ")]
    public void AnUnclosedElementNestedFarDeeperThanARecordCostsOnlyItsFieldWhenNoCopyReadsWhole(string between)
    {
        using var world = TestWorld.Create();
        var text = StringExtensions.XMLSerialize(GoodRecord(12, 1490), typeof(Data));
        var deep = string.Concat(Enumerable.Repeat("<GridSave>" + between, 100_000));
        Prefs.SetString(Save.KEYNAME, text.Replace("<GridSave>", deep, StringComparison.Ordinal));
        using var log = new TestLog();

        var record = Save.Load<Data>(null, Save.KEYNAME);

        Assert.Equal((12, 1490), (record.Level, record.Coins));
        Assert.True(log.Contains(LogSeverity.Error, "deeper than the 3 a record can"));
        Assert.True(log.Messages(LogSeverity.Error).Count() <= 23, "every damaged stretch of the text was logged");
    }

    // A first store of level 11 and 1,000 coins, then one of level 12 and 1,490: the backup holds the first.
    private static string StoreTwoRecords()
    {
        Save.Store(GoodRecord(11, 1000), Save.KEYNAME);
        Save.Store(GoodRecord(12, 1490), Save.KEYNAME);
        return Path.Combine(World.Current.DataFolder, "prefs.json");
    }

    private static Data GoodRecord(int level, int coins) => new()
    {
        Level = level,
        Coins = coins,
        IntroScene = true,
        GridSave = [.. Enumerable.Range(0, 6).Select(i => new CharacterSave { Id = (int)CharacterType.Shooter, Level = 1, XGridPosition = i % 5, YGridPosition = i / 5 })],
    };

    private static void Damage(string file, string damage)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        var text = values[Save.KEYNAME];
        var json = damage switch
        {
            "SAVE as null" => JsonSerializer.Serialize(values).Replace(JsonSerializer.Serialize(text), "null", StringComparison.Ordinal),
            "SAVE as a number" => JsonSerializer.Serialize(values).Replace(JsonSerializer.Serialize(text), "12", StringComparison.Ordinal),
            _ => null,
        };
        if (json == null)
        {
            values[Save.KEYNAME] = damage switch
            {
                "a bad digit in Level" => text.Replace("<Level>12</Level>", "<Level>1x</Level>", StringComparison.Ordinal),
                "a stray # in the grid" => text.Replace("<CharacterSave>", "<Character#Save>", StringComparison.Ordinal),
                CutAtHalf => text[..(text.Length / 2)],
                "an overflowing number" => text.Replace("<Coins>1490</Coins>", "<Coins>99999999999</Coins>", StringComparison.Ordinal),
                "an unclosed element nested 100000 deep" => text.Replace("<Coins>", string.Concat(Enumerable.Repeat("<a>", 100_000)) + "<Coins>", StringComparison.Ordinal),
                _ => throw new ArgumentException(damage),
            };
            json = JsonSerializer.Serialize(values);
        }
        File.WriteAllText(file, json);
    }

    private static string StoredText(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))![Save.KEYNAME];
}
