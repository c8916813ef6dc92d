/*
 * Pins down the exact text that fields leave in the store and checks that values survive a
 * restart. The first test compares complete Base64 entries, keys included, so a change in the
 * encoding that would cut a later run off from its saved values shows up here. The round-trip test
 * goes through Field and Bind, which hide the typed field behind a getter and a setter of plain
 * objects, so one test body serves the listed kinds. The last tests cover a marker text that
 * counts as missing and a null text.
 */
using Brelvik.SavedPrefsFields;
using Engine;
using static Orlune.MobileToolkit.Common.MobileToolkitProfile;

namespace Toolkit.Tests.SavedPrefsFields;

public class SavedPrefsStoredFormTests : StoredPrefsFixture
{
    // Written out by hand from the record layout, independently of the encoder.
    [Theory]
    [InlineData("string", "AAEAAAD/////AQAAAAAAAAAGAQAAAAhOaWNrbmFtZQs=", "AAEAAAD/////AQAAAAAAAAAGAQAAAARab8OrCw==")]
    [InlineData("int", "AAEAAAD/////AQAAAAAAAAAGAQAAAAxBZHNJbnRlclNlZW4L", "AAEAAAD/////AQAAAAAAAAAEAQAAAAxTeXN0ZW0uSW50MzIBAAAAB21fdmFsdWUACAMAAAAL")]
    [InlineData("float", "AAEAAAD/////AQAAAAAAAAAGAQAAAAZWb2x1bWUL", "AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uU2luZ2xlAQAAAAdtX3ZhbHVlAAsAAEA/Cw==")]
    [InlineData("bool", "AAEAAAD/////AQAAAAAAAAAGAQAAAApBZHNDb25zZW50Cw==", "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAQs=")]
    [InlineData("decimal", "AAEAAAD/////AQAAAAAAAAAGAQAAAAVDb2lucws=", "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uRGVjaW1hbAQAAAAFZmxhZ3MCaGkCbG8DbWlkAAAAAAgICAgAAAEAAAAAAH0AAAAAAAAACw==")]
    [InlineData("double", "AAEAAAD/////AQAAAAAAAAAGAQAAABpSZWdpc3RlcmVkRm9yQXR0cmlidXRpb25UUws=", "AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uRG91YmxlAQAAAAdtX3ZhbHVlAAYAACBA/FTZQQs=")]
    [InlineData("enum", "AAEAAAD/////AQAAAAAAAAAGAQAAAApBc2tDb25zZW50Cw==", "AAEAAAD/////AQAAAAAAAAAMAgAAAD1Pcmx1bmUsIFZlcnNpb249MC4wLjAuMCwgQ3VsdHVyZT1uZXV0cmFsLCBQdWJsaWNLZXlUb2tlbj1udWxsBQEAAABET3JsdW5lLk1vYmlsZVRvb2xraXQuQ29tbW9uLk1vYmlsZVRvb2xraXRQcm9maWxlK0Fza0NvbnNlbnRCZWhhdmlvdXIBAAAAB3ZhbHVlX18ACAIAAAACAAAACw==")]
    public void AMissingEntryIsWrittenAtOnceInTheExactStoredForm(string kind, string key, string value)
    {
        // Creating the field is enough, as the constructor writes the missing entry. The cast on
        // the first arm gives the switch a common type, object.
        _ = kind switch
        {
            "string" => (object)new StringSavedPrefsField("Nickname", "Zoë"),
            "int" => new IntSavedPrefsField("AdsInterSeen", 3),
            "float" => new FloatSavedPrefsField("Volume", 0.75f),
            "bool" => new BoolSavedPrefsField("AdsConsent", true),
            "decimal" => new DecimalSavedPrefsField("Coins", 12.5m),
            "double" => new DoubleSavedPrefsField("RegisteredForAttributionTS", 1700000000.5),
            _ => new EnumSavedPrefsField<AskConsentBehaviour>("AskConsent", AskConsentBehaviour.HasAsked),
        };

        // Reading in a new world shows that the constructor also flushed.
        Restart();

        Assert.Equal(value, Stored(key));
    }

    /// <summary>
    /// Rows hold the kind, the default and the value to save. They favour edges: non-ASCII text,
    /// null, the smallest int, NaN, an infinity, a tiny negative decimal and the negative
    /// Shade.Below.
    /// </summary>
    public static TheoryData<string, object, object> Changes() => new()
    {
        { "string", "", "Zoë ✓ 日本語" },
        { "string", "x", null },
        { "int", 0, int.MinValue },
        { "float", 1f, float.NaN },
        { "float", 1f, float.NegativeInfinity },
        { "double", 0d, double.MaxValue },
        { "decimal", 0m, -0.0000000000000000000000000001m },
        { "bool", false, true },
        { "enum", Shade.Dark, Shade.Below },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryFieldTypeReadsBackWhatItSaved(string kind, object defaultValue, object changed)
    {
        // The constructor stores the default first, and Set then replaces it and saves.
        Field(kind, defaultValue).Set(changed);

        Restart();

        // The second field gets the same default, so a lost value would show up as defaultValue.
        // Comparison by Equals also lets NaN match NaN.
        Assert.Equal(changed, Field(kind, defaultValue).Get());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void AStoredMarkerTextCountsAsMissingAndIsReplacedByTheDefault()
    {
        var key = StringExtensions.Binarise("AdsRewardedSeen");
        // The key exists, but its marker text makes the field treat it as absent, so the default 4
        // is used and written over it.
        Prefs.SetString(key, SavedPrefsField<int>.c_NullField);

        var field = new IntSavedPrefsField("AdsRewardedSeen", 4);

        Assert.Equal(4, field.GetValue());
        Assert.Equal(StringExtensions.Binarise(4), Stored(key));
    }

    [Fact]
    public void ANullTextIsStoredAsEmptyText()
    {
        var field = new StringSavedPrefsField("Name", "kept");
        field.SetValue(null);
        field.Save();

        // Stored falls back to null for a missing entry, so this also shows that the key is
        // present.
        Assert.Equal("", Stored(StringExtensions.Binarise("Name")));
    }

    /// <summary>One field of the named kind, read and changed (and saved) through plain objects.</summary>
    private static (Func<object> Get, Action<object> Set) Field(string kind, object defaultValue) => kind switch
    {
        "string" => Bind(new StringSavedPrefsField("f", (string)defaultValue)),
        "int" => Bind(new IntSavedPrefsField("f", (int)defaultValue)),
        "float" => Bind(new FloatSavedPrefsField("f", (float)defaultValue)),
        "double" => Bind(new DoubleSavedPrefsField("f", (double)defaultValue)),
        "decimal" => Bind(new DecimalSavedPrefsField("f", (decimal)defaultValue)),
        "bool" => Bind(new BoolSavedPrefsField("f", (bool)defaultValue)),
        _ => Bind(new EnumSavedPrefsField<Shade>("f", (Shade)defaultValue)),
    };

    /// <summary>
    /// Wraps the field in two closures over the same instance, so Get sees what Set changed.
    /// </summary>
    private static (Func<object>, Action<object>) Bind<T>(SavedPrefsField<T> field) =>
        (() => field.GetValue(), value =>
        {
            // Unboxing needs the exact type T, which is why Changes writes 1f, 0d and 0m; an int 0
            // would throw for a double field.
            field.SetValue((T)value);
            field.Save();
        }
    );
}
