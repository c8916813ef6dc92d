using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Data;

public class SaveRecordTests : RecordWorldFixture
{
    [Fact]
    public void FirstRunCreatesADefaultRecordStampedWithTheVersionAndStoresIt()
    {
        Application.Version = "2.4.1";
        var loads = 0;
        Save.OnLoad += CountLoad;
        try
        {
            var record = Save.Load<TestRecord>(() => loads++);

            Assert.Same(record, BaseData.Instance);
            Assert.Equal(("2.4.1", 0, 0), (record.Version, record.Coins, record.Level));
            Assert.True(record.Sounds && record.Haptics && record.Music);
            Assert.True(Prefs.HasKey(Save.KEYNAME));
            Assert.Contains("<Version>2.4.1</Version>", Prefs.GetString(Save.KEYNAME));
            Assert.Equal(2, loads);
        }
        finally
        {
            Save.OnLoad -= CountLoad;
        }

        void CountLoad() => loads++;
    }

    [Fact]
    public void ARecordSurvivesARestartThroughTheStoredPreferences()
    {
        var record = Save.Load<TestRecord>();
        record.Coins = 42;
        record.Level = 7;
        record.UnlockedSkins.AddRange(new[] { 3, 101 });
        record.Music = false;
        record.Nickname = "Ann";
        Save.Store(record);

        using var restarted = TestWorld.Create(m_World.DataFolder);
        var reloaded = Save.Load<TestRecord>();

        Assert.NotSame(record, reloaded);
        Assert.Same(reloaded, BaseData.Instance);
        Assert.Equal((42, 7, false, "Ann"), (reloaded.Coins, reloaded.Level, reloaded.Music, reloaded.Nickname));
        Assert.Equal(new[] { 3, 101 }, reloaded.UnlockedSkins);
    }

    [Fact]
    public void TheStoredFormIsRootedAtTheRecordClassWithFieldsInOrder()
    {
        var record = Save.Load<TestRecord>();
        record.UnlockedSkins.Add(3);
        Save.Store<BaseData>(record);

        var text = Prefs.GetString(Save.KEYNAME);
        Assert.Contains("<TestRecord ", text);
        Assert.Contains("<UnlockedSkins>\n    <int>3</int>\n  </UnlockedSkins>", text.Replace("\r\n", "\n"));
        var order = new[] { "Version", "Coins", "CurrentSkinId", "UnlockedSkins", "FirstConnection", "Haptics", "Sounds", "Music", "Level", "Nickname" }
            .Select(name => text.IndexOf("<" + name + ">", StringComparison.Ordinal)).ToArray();
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
    }

    [Fact]
    public void MissingElementsKeepTheirDefaultsAndUnknownOnesAreSkipped()
    {
        Prefs.SetString(Save.KEYNAME,
            "<?xml version=\"1.0\" encoding=\"utf-16\"?><TestRecord><Coins>5</Coins><Retired>1</Retired><Level>3</Level></TestRecord>");

        var record = Save.Load<TestRecord>();

        Assert.Equal((5, 3, "0.0.0", true, "player"), (record.Coins, record.Level, record.Version, record.Music, record.Nickname));
    }

    [Theory]
    [InlineData("not a record at all")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?><OtherRecord><Coins>5</Coins></OtherRecord>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?><TestRe")]
    public void ATextHoldingNoRecordIsKeptAsideLoggedAndReplacedByAFreshStoredOne(string corrupt)
    {
        Application.Version = "3.0.0";
        Prefs.SetString(Save.KEYNAME, corrupt);
        using var log = new TestLog();

        var record = Save.Load<TestRecord>();

        Assert.Equal(("3.0.0", 0), (record.Version, record.Coins));
        Assert.Same(record, BaseData.Instance);
        Assert.Equal(corrupt, Prefs.GetString(Save.CorruptKeyFor(Save.KEYNAME)));
        Assert.Contains("<Version>3.0.0</Version>", Prefs.GetString(Save.KEYNAME));
        Assert.Single(log.Messages(LogSeverity.Error), m => m.StartsWith("[DataManager]") && m.Contains(Save.CorruptKeyFor(Save.KEYNAME)));
    }

    /// <summary>A stored record of coins 42, level 7, skins 3 and 101 and nickname Ann, damaged by replacing one stretch of its text.</summary>
    [Theory]
    [InlineData("<Coins>42</Coins>", "<Coins>99999999999</Coins>", "Coins")]
    [InlineData("<Coins>42</Coins>", "<Coins>4x2</Coins>", "Coins")]
    [InlineData("<Coins>42</Coins>", "<Coins>42</Co1ns>", "Coins")]
    [InlineData("<Coins>42</Coins>", "<Co!ns>42</Coins>", "Co")]
    [InlineData("<int>101</int>", "<int>1o1</int>", "UnlockedSkins")]
    [InlineData("<int>101</int>", "<int>101</imt>", "UnlockedSkins")]
    public void ADamagedFieldKeepsItsDefaultWithOneErrorNamingItAndTheRestOfTheRecordIsKept(
        string intact, string damaged, string named)
    {
        var text = StoredText().Replace(intact, damaged, StringComparison.Ordinal);
        Prefs.SetString(Save.KEYNAME, text);
        using var log = new TestLog();

        var record = Save.Load<TestRecord>();

        var coinsDamaged = intact.StartsWith("<Coins>", StringComparison.Ordinal);
        var skinDamaged = damaged.Contains("1o1", StringComparison.Ordinal);
        var skinsLost = !coinsDamaged && !skinDamaged;
        Assert.Equal((coinsDamaged ? 0 : 42, 7, "Ann", false), (record.Coins, record.Level, record.Nickname, record.Music));
        Assert.Equal(skinsLost ? [] : skinDamaged ? new[] { 3 } : new[] { 3, 101 }, record.UnlockedSkins);
        Assert.Same(record, BaseData.Instance);
        Assert.Equal(text, Prefs.GetString(Save.CorruptKeyFor(Save.KEYNAME)));
        var errors = log.Messages(LogSeverity.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("read field by field", errors[0]);
        Assert.Contains(skinDamaged ? "the item 1 of " + named : "the field " + named + " ", errors[1]);
    }

    [Fact]
    public void ATextCutShortKeepsTheFieldsWrittenBeforeTheCut()
    {
        var text = StoredText();
        Prefs.SetString(Save.KEYNAME, text[..text.IndexOf("<Nickname>", StringComparison.Ordinal)]);
        using var log = new TestLog();

        var record = Save.Load<TestRecord>();

        Assert.Equal((42, 7, "player"), (record.Coins, record.Level, record.Nickname));
        Assert.Equal(2, log.Messages(LogSeverity.Error).Count());
    }

    [Fact]
    public void NegativeCoinsAndLevelAreReadAsZeroWithOneWarningEach()
    {
        Prefs.SetString(Save.KEYNAME, StoredText().Replace("<Coins>42</Coins>", "<Coins>-100000</Coins>", StringComparison.Ordinal)
            .Replace("<Level>7</Level>", "<Level>-5</Level>", StringComparison.Ordinal));
        using var log = new TestLog();

        var record = Save.Load<TestRecord>();

        Assert.Equal((0, 0, "Ann"), (record.Coins, record.Level, record.Nickname));
        Assert.Equal(2, log.Messages(LogSeverity.Warning).Count());
        Assert.Contains(log.Messages(LogSeverity.Warning), m => m.Contains("Coins was -100000"));
        Assert.Contains(log.Messages(LogSeverity.Warning), m => m.Contains("Level was -5"));
    }

    private static string StoredText()
    {
        var record = new TestRecord { Coins = 42, Level = 7, Nickname = "Ann", Music = false };
        record.UnlockedSkins.AddRange(new[] { 3, 101 });
        Save.Store(record);
        return Prefs.GetString(Save.KEYNAME);
    }

    [Fact]
    public void StoresThatCannotReachTheDiskAreLoggedOnce()
    {
        var record = Save.Load<TestRecord>();
        Directory.CreateDirectory(Path.Combine(m_World.DataFolder, "prefs.json.tmp"));
        using var log = new TestLog();

        for (var coins = 1; coins <= 3; coins++)
        {
            record.Coins = coins;
            Save.Store(record);
        }

        Assert.Single(log.Entries);
        Assert.Contains("Could not write", log.Entries[0].Message);
    }

    [Fact]
    public void ASecondCorruptionDoesNotOverwriteTheFirstKeptText()
    {
        Prefs.SetString(Save.KEYNAME, "first bad text");
        Save.Load<TestRecord>();
        Prefs.SetString(Save.KEYNAME, "second bad text");
        using var log = new TestLog();

        Save.Load<TestRecord>();

        Assert.Equal("first bad text", Prefs.GetString(Save.CorruptKeyFor(Save.KEYNAME)));
        Assert.Equal("second bad text", Prefs.GetString(Save.CorruptKeyFor(Save.KEYNAME) + "_1"));
    }

    [Fact]
    public void TwoLoadsGiveTwoRecordsAndTheLiveOneIsTheLast()
    {
        var first = Save.Load<TestRecord>();
        var second = Save.Load<TestRecord>();

        Assert.NotSame(first, second);
        Assert.Same(second, BaseData.Instance);
    }

    [Fact]
    public void DeleteRemovesTheKeyAndIgnoresAMissingOne()
    {
        Save.Load<TestRecord>();
        Save.Delete();
        Save.Delete();

        Assert.False(Prefs.HasKey(Save.KEYNAME));
    }
}
