/*
 * Puts raw entries in the store and checks what a field makes of them when it loads. An int and an
 * enumeration can stand in for each other and are read by number without a log entry. Entries that
 * cannot be read leave the field on its default, log two error lines and stay in the store until
 * the field is changed and saved. Tests write the entry before they create the field, because
 * loading happens in the constructor.
 */
using Brelvik.SavedPrefsFields;
using Engine;
using static Orlune.MobileToolkit.Common.MobileToolkitProfile;

namespace Toolkit.Tests.SavedPrefsFields;

public class SavedPrefsLoadFailureTests : StoredPrefsFixture
{
    private static readonly string s_Key = StringExtensions.Binarise("Field");

    /// <summary>
    /// Runs once before the first test, so Shade is registered by the time a stored Shade is read.
    /// </summary>
    static SavedPrefsLoadFailureTests() => StoredEnumTypes.Register(typeof(Shade));

    private static void Store(object value) => Prefs.SetString(s_Key, StringExtensions.Binarise(value));

    [Fact]
    public void AnIntFieldReadsTheNumberOfAStoredEnumeration()
    {
        Store(AskConsentBehaviour.HasAsked);

        Assert.Equal(2, new IntSavedPrefsField("Field", 0).GetValue());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void AnEnumerationFieldReadsAStoredIntOrAnotherEnumerationByNumber()
    {
        Store(7);
        Assert.Equal(Shade.Light, new EnumSavedPrefsField<Shade>("Field", Shade.Dark).GetValue());

        // ShouldAsk is 1, which names no Shade; the number is taken over as it is.
        Store(AskConsentBehaviour.ShouldAsk);
        Assert.Equal((Shade)1, new EnumSavedPrefsField<Shade>("Field", Shade.Dark).GetValue());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void AStoredEnumerationNumberThatNamesNoValueReadsAsTheDefaultWithTheErrorLines()
    {
        // 999 is stored as a Shade but names none, so the field falls back to Light, which differs
        // from the zero value Dark.
        Store((Shade)999);

        Assert.Equal(Shade.Light, new EnumSavedPrefsField<Shade>("Field", Shade.Light).GetValue());
        var errors = Log.Messages(LogSeverity.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal("Loading of Field failed. Resetting to default values", errors[0]);
        Assert.Contains("holds 999, which is not a value of Toolkit.Tests.SavedPrefsFields.Shade", errors[1]);
    }

    /// <summary>
    /// Rows hold a label, the raw entry and a part of the second error line. They fail at different
    /// steps: the cast to bool, the Base64 decoding, the record layout and the check of the stored
    /// type.
    /// </summary>
    public static TheoryData<string, string, string> Failures() => new()
    {
        { "bool over int", StringExtensions.Binarise(1), "Unable to cast object of type 'System.Int32' to type 'System.Boolean'." },
        { "bool over null", StringExtensions.Binarise(null), "A stored null cannot be read as System.Boolean" },
        { "bool over text", StringExtensions.Binarise("true"), "Unable to cast object of type 'System.String' to type 'System.Boolean'." },
        { "not Base64", "%%%", "The input is not a valid Base-64 string" },
        { "no record", Convert.ToBase64String([1, 2, 3]), "The stored record cannot be read" },
        { "unlisted enumeration", StringExtensions.Binarise(Unlisted.One), "names the type Toolkit.Tests.SavedPrefsFields.Unlisted" },
        {
            "foreign class",
            Convert.ToBase64String(ReferenceBinaryFormatter.Serialize(new BinaryRecordTests.Payload { Command = "x" })),
            "The stored record of type Toolkit.Tests.SavedPrefsFields.BinaryRecordTests+Payload is not accepted"
        },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AValueThatCannotBeReadKeepsTheDefaultAndTheEntry(string what, string stored, string message)
    {
        Prefs.SetString(s_Key, stored);

        var field = new BoolSavedPrefsField("Field", true);
        // The field is unchanged after the failed load, so this save must not overwrite the
        // unreadable entry with the default.
        field.Save();

        Assert.True(field.GetValue(), what);
        Assert.Equal(stored, Prefs.GetString(s_Key));
        var errors = Log.Messages(LogSeverity.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal("Loading of Field failed. Resetting to default values", errors[0]);
        Assert.Contains(message, errors[1]);
    }

    [Fact]
    public void AFieldThatFailedToLoadReplacesTheEntryOnceChanged()
    {
        Prefs.SetString(s_Key, "%%%");
        var field = new IntSavedPrefsField("Field", 5);

        // 5 + 1 gives 6 and marks the field as changed, so the save may now replace the entry.
        field.AlterValue(1);
        field.Save();

        Assert.Equal(StringExtensions.Binarise(6), Prefs.GetString(s_Key));
    }
}
