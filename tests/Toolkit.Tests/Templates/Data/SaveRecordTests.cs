using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Data;

public class SaveRecordTests : RecordWorldFixture
{
    [Fact]
    public void First_run_creates_a_default_record_stamped_with_the_version_and_stores_it()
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
    public void A_record_survives_a_restart_through_the_stored_preferences()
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
    public void The_stored_form_is_rooted_at_the_record_class_with_fields_in_order()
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
    public void Missing_elements_keep_their_defaults_and_unknown_ones_are_skipped()
    {
        Prefs.SetString(Save.KEYNAME,
            "<?xml version=\"1.0\" encoding=\"utf-16\"?><TestRecord><Coins>5</Coins><Retired>1</Retired><Level>3</Level></TestRecord>");

        var record = Save.Load<TestRecord>();

        Assert.Equal((5, 3, "0.0.0", true, "player"), (record.Coins, record.Level, record.Version, record.Music, record.Nickname));
    }

    [Theory]
    [InlineData("not a record at all")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?><TestRecord><Coins>lots</Coins></TestRecord>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?><TestRecord><Coins>5</Coins>")]
    public void A_corrupt_record_is_kept_aside_logged_and_replaced_by_a_fresh_stored_one(string corrupt)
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

    [Fact]
    public void A_second_corruption_does_not_overwrite_the_first_kept_text()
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
    public void Two_loads_give_two_records_and_the_live_one_is_the_last()
    {
        var first = Save.Load<TestRecord>();
        var second = Save.Load<TestRecord>();

        Assert.NotSame(first, second);
        Assert.Same(second, BaseData.Instance);
    }

    [Fact]
    public void Delete_removes_the_key_and_ignores_a_missing_one()
    {
        Save.Load<TestRecord>();
        Save.Delete();
        Save.Delete();

        Assert.False(Prefs.HasKey(Save.KEYNAME));
    }
}
