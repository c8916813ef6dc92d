using Brelvik.SavedPrefsFields;
using Engine;

namespace Toolkit.Tests.SavedPrefsFields;

public class SavedPrefsFieldTests : StoredPrefsFixture
{
    private static string Key(string name) => StringExtensions.Binarise(name);

    private static string Encoded(object value) => StringExtensions.Binarise(value);

    [Fact]
    public void A_first_run_writes_and_flushes_the_default_which_a_later_run_reads()
    {
        new IntSavedPrefsField("AdsInterSeen", 4);

        Restart();

        var field = new IntSavedPrefsField("AdsInterSeen", 0);
        Assert.Equal(4, field.GetValue());
    }

    [Fact]
    public void Changes_stay_in_memory_until_saved_and_reach_disk_when_flushed()
    {
        var field = new IntSavedPrefsField("Level", 1);

        field.SetValue(2);
        Assert.Equal(Encoded(1), Prefs.GetString(Key("Level")));

        field.Save(saveNow: false);
        Assert.Equal(Encoded(2), Prefs.GetString(Key("Level")));
        Restart();
        Assert.Equal(1, new IntSavedPrefsField("Level", 0).GetValue());
    }

    [Fact]
    public void Saving_a_clean_field_writes_nothing_but_still_flushes()
    {
        var field = new IntSavedPrefsField("Level", 1);
        Prefs.SetString(Key("Level"), Encoded(8));
        Prefs.SetString("other", "pending");

        field.Save();

        Restart();
        Assert.Equal(Encoded(8), Prefs.GetString(Key("Level")));
        Assert.Equal("pending", Prefs.GetString("other"));
    }

    [Fact]
    public void Alterations_change_the_value_and_mark_it_for_saving()
    {
        var count = new IntSavedPrefsField("Count", 4);
        var coins = new DecimalSavedPrefsField("Coins", 0.1m);
        var volume = new FloatSavedPrefsField("Volume", 0.5f);
        var time = new DoubleSavedPrefsField("Time", 1.5);
        var sound = new BoolSavedPrefsField("Sound", true);

        count.AlterValue(3);
        coins.AlterValue(0.2m);
        volume.AlterValue(-0.25f);
        time.AlterValue(1);
        sound.ToggleValue();
        foreach (var save in new Action<bool>[] { count.Save, coins.Save, volume.Save, time.Save, sound.Save })
            save(true);

        Restart();
        Assert.Equal(7, new IntSavedPrefsField("Count", 0).GetValue());
        Assert.Equal(0.3m, new DecimalSavedPrefsField("Coins", 0).GetValue());
        Assert.Equal(0.25f, new FloatSavedPrefsField("Volume", 0).GetValue());
        Assert.Equal(2.5, new DoubleSavedPrefsField("Time", 0).Value);
        Assert.False(new BoolSavedPrefsField("Sound", true).GetValue());
    }

    [Fact]
    public void A_replace_merge_takes_the_cloud_value_and_saves_it()
    {
        var field = new StringSavedPrefsField("Version", "1.0");

        field.MergeWithCloudValue((object)"2.0");

        Restart();
        Assert.Equal("2.0", new StringSavedPrefsField("Version", "").GetValue());
    }

    [Theory]
    [InlineData(SavedPrefsField<int>.MergeMethod.Lowest)]
    [InlineData(SavedPrefsField<int>.MergeMethod.Highest)]
    [InlineData(SavedPrefsField<int>.MergeMethod.Add)]
    public void Other_merges_keep_the_value_and_only_flush(SavedPrefsField<int>.MergeMethod method)
    {
        var field = new IntSavedPrefsField("Seen", 5, method);
        Prefs.SetString("other", "pending");

        field.MergeWithCloudValue((object)1);

        Assert.Equal(5, field.GetValue());
        Restart();
        Assert.Equal(Encoded(5), Prefs.GetString(Key("Seen")));
        Assert.Equal("pending", Prefs.GetString("other"));
    }

    [Fact]
    public void A_cloud_value_of_another_type_is_refused()
    {
        var field = new IntSavedPrefsField("Seen", 5);

        Assert.Throws<InvalidCastException>(() => field.MergeWithCloudValue((object)"5"));
        Assert.Throws<InvalidCastException>(() => field.MergeWithCloudValue((object)null));
        Assert.Equal(5, field.GetValue());
    }

    [Fact]
    public void Migrating_moves_the_raw_entry_to_the_new_name()
    {
        Prefs.SetString(Key("Old"), Encoded(3));

        SavedPrefsField<int>.MigrateValue("Old", "New");
        SavedPrefsField<int>.MigrateValue("Absent", "Other");

        Assert.False(Prefs.HasKey(Key("Old")));
        Assert.Equal(Encoded(3), Prefs.GetString(Key("New")));
        Assert.False(Prefs.HasKey(Key("Other")));
    }

    [Fact]
    public void Migrating_a_name_onto_itself_keeps_the_entry()
    {
        Prefs.SetString(Key("Same"), Encoded(3));

        SavedPrefsField<int>.MigrateValue("Same", "Same");

        Assert.Equal(Encoded(3), Prefs.GetString(Key("Same")));
    }

    [Fact]
    public void An_int_entry_migrates_to_a_double_once()
    {
        Prefs.SetString(Key("Stamp"), Encoded(12));

        DoubleSavedPrefsField.MigrateFromInt("Stamp");
        DoubleSavedPrefsField.MigrateFromInt("Stamp");
        DoubleSavedPrefsField.MigrateFromInt("Absent");

        Assert.Equal(Encoded(12d), Prefs.GetString(Key("Stamp")));
        Assert.False(Prefs.HasKey(Key("Absent")));
        Prefs.SetString(Key("Text"), Encoded("12"));
        Assert.Throws<InvalidCastException>(() => DoubleSavedPrefsField.MigrateFromInt("Text"));
    }

    [Fact]
    public void An_enumeration_field_over_a_non_int_enumeration_fails_before_touching_the_store()
    {
        Assert.Throws<ArgumentException>(() => new EnumSavedPrefsField<SmallShade>("Small", SmallShade.Dim));

        Assert.False(Prefs.HasKey(Key("Small")));
    }
}
