/*
 * Checks how a saved field moves its value between memory, the preferences store and disk. A
 * field's constructor loads the entry or writes its default, SetValue and the alterations change
 * memory only, and Save writes a changed value and then flushes unless told not to. Restart opens
 * a new world over the same folder, so a value read after it must have been flushed. Entry names
 * and values sit in the store in binarised form, which is why tests that look at raw entries go
 * through Key and Encoded.
 */
using Brelvik.SavedPrefsFields;
using Engine;

namespace Toolkit.Tests.SavedPrefsFields;

public class SavedPrefsFieldTests : StoredPrefsFixture
{
    private static string Key(string name) => StringExtensions.Binarise(name);

    private static string Encoded(object value) => StringExtensions.Binarise(value);

    [Fact]
    public void AFirstRunWritesAndFlushesTheDefaultWhichALaterRunReads()
    {
        new IntSavedPrefsField("AdsInterSeen", 4);

        Restart();

        // The default is now 0, so a 4 can only have come from disk.
        var field = new IntSavedPrefsField("AdsInterSeen", 0);
        Assert.Equal(4, field.GetValue());
    }

    [Fact]
    public void ChangesStayInMemoryUntilSavedAndReachDiskWhenFlushed()
    {
        var field = new IntSavedPrefsField("Level", 1);

        field.SetValue(2);
        Assert.Equal(Encoded(1), Prefs.GetString(Key("Level")));

        // Without the flush the new value reaches the store but not the disk, so the restart below
        // falls back to 1.
        field.Save(saveNow: false);
        Assert.Equal(Encoded(2), Prefs.GetString(Key("Level")));
        Restart();
        Assert.Equal(1, new IntSavedPrefsField("Level", 0).GetValue());
    }

    [Fact]
    public void SavingACleanFieldWritesNothingButStillFlushes()
    {
        var field = new IntSavedPrefsField("Level", 1);
        // Changed behind the field's back: a Save that wrote its own clean value would put 1 here
        // instead of 8.
        Prefs.SetString(Key("Level"), Encoded(8));
        // Only a flush can carry this entry over the restart.
        Prefs.SetString("other", "pending");

        field.Save();

        Restart();
        Assert.Equal(Encoded(8), Prefs.GetString(Key("Level")));
        Assert.Equal("pending", Prefs.GetString("other"));
    }

    [Fact]
    public void AlterationsChangeTheValueAndMarkItForSaving()
    {
        var count = new IntSavedPrefsField("Count", 4);
        var coins = new DecimalSavedPrefsField("Coins", 0.1m);
        var volume = new FloatSavedPrefsField("Volume", 0.5f);
        var time = new DoubleSavedPrefsField("Time", 1.5);
        var sound = new BoolSavedPrefsField("Sound", true);

        // The sums are exact in their types: 0.1m + 0.2m is 0.3m in decimal, and 0.5, 0.25 and 1.5
        // are binary fractions, so plain equality holds.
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
    public void AReplaceMergeTakesTheCloudValueAndSavesIt()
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
    public void OtherMergesKeepTheValueAndOnlyFlush(SavedPrefsField<int>.MergeMethod method)
    {
        var field = new IntSavedPrefsField("Seen", 5, method);
        Prefs.SetString("other", "pending");

        // With 5 held and 1 from the cloud, the value stays 5 under all three methods.
        field.MergeWithCloudValue((object)1);

        Assert.Equal(5, field.GetValue());
        Restart();
        Assert.Equal(Encoded(5), Prefs.GetString(Key("Seen")));
        Assert.Equal("pending", Prefs.GetString("other"));
    }

    [Fact]
    public void ACloudValueOfAnotherTypeIsRefused()
    {
        var field = new IntSavedPrefsField("Seen", 5);

        Assert.Throws<InvalidCastException>(() => field.MergeWithCloudValue((object)"5"));
        // Null is expected to give InvalidCastException as well, where a plain unboxing to int
        // would throw NullReferenceException.
        Assert.Throws<InvalidCastException>(() => field.MergeWithCloudValue((object)null));
        Assert.Equal(5, field.GetValue());
    }

    [Fact]
    public void MigratingMovesTheRawEntryToTheNewName()
    {
        Prefs.SetString(Key("Old"), Encoded(3));

        SavedPrefsField<int>.MigrateValue("Old", "New");
        // A missing source is passed over and creates no entry under the new name.
        SavedPrefsField<int>.MigrateValue("Absent", "Other");

        Assert.False(Prefs.HasKey(Key("Old")));
        Assert.Equal(Encoded(3), Prefs.GetString(Key("New")));
        Assert.False(Prefs.HasKey(Key("Other")));
    }

    [Fact]
    public void MigratingANameOntoItselfKeepsTheEntry()
    {
        Prefs.SetString(Key("Same"), Encoded(3));

        // Writing the new name and then deleting the old one would lose the entry here, as both
        // are the same key.
        SavedPrefsField<int>.MigrateValue("Same", "Same");

        Assert.Equal(Encoded(3), Prefs.GetString(Key("Same")));
    }

    [Fact]
    public void AnIntEntryMigratesToADoubleOnce()
    {
        Prefs.SetString(Key("Stamp"), Encoded(12));

        DoubleSavedPrefsField.MigrateFromInt("Stamp");
        // The entry is a double by now, so a second run must leave it alone; the absent name below
        // must stay absent.
        DoubleSavedPrefsField.MigrateFromInt("Stamp");
        DoubleSavedPrefsField.MigrateFromInt("Absent");

        Assert.Equal(Encoded(12d), Prefs.GetString(Key("Stamp")));
        Assert.False(Prefs.HasKey(Key("Absent")));
        // Text is neither the int to convert nor the double left by an earlier run, so it is
        // refused.
        Prefs.SetString(Key("Text"), Encoded("12"));
        Assert.Throws<InvalidCastException>(() => DoubleSavedPrefsField.MigrateFromInt("Text"));
    }

    [Fact]
    public void AnEnumerationFieldOverANonIntEnumerationFailsBeforeTouchingTheStore()
    {
        // SmallShade is byte-based. The constructor has to refuse it before it writes the default,
        // or the entry would already exist.
        Assert.Throws<ArgumentException>(() => new EnumSavedPrefsField<SmallShade>("Small", SmallShade.Dim));

        Assert.False(Prefs.HasKey(Key("Small")));
    }
}
