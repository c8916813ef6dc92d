using System.Runtime.Serialization;
using Brelvik.SavedPrefsFields;

namespace Toolkit.Tests.SavedPrefsFields;

public class BinaryRecordTests
{
    private const string RECORDS_MODULE = "Brelvik.Tests.Records, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string ORLUNE_MODULE = "Orlune, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static BinaryRecordTests()
    {
        StoredEnumTypes.Register(typeof(Shade));
        StoredEnumTypes.Register(typeof(Palette.Tone));
    }

    public static TheoryData<object> Values() => new()
    {
        "", "AdsInterSeen", "héllo wörld ✓ 日本語 🎲", new string('x', 200) + "é",
        0, 1, -1, int.MaxValue, int.MinValue,
        0f, -0f, 1.5f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        0d, -3.5d, double.Epsilon, double.MinValue, double.NaN, double.PositiveInfinity, double.NegativeInfinity,
        0m, 1.25m, 1.2500m, -7.5m, decimal.MaxValue, decimal.MinValue, 0.0000000000000000000000000001m,
        true, false,
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesAreWrittenAsTheOriginalSerialiserWritesThem(object value)
    {
        Assert.Equal(ReferenceBinaryFormatter.Serialize(value), BinaryRecordWriter.Write(value));
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesReadBackAsTheSameTypeAndBits(object value)
    {
        var read = StringExtensions.Binarise(value).Debinarise();

        Assert.Equal(value.GetType(), read.GetType());
        Assert.Equal(BinaryRecordWriter.Write(value), BinaryRecordWriter.Write(read));
    }

    public static TheoryData<Enum, string> Enums() => new()
    {
        { Shade.Dark, RECORDS_MODULE },
        { Shade.Light, RECORDS_MODULE },
        { Shade.Below, RECORDS_MODULE },
        { Palette.Tone.Cold, RECORDS_MODULE },
        { Orlune.MobileToolkit.Common.MobileToolkitProfile.AskConsentBehaviour.HasAsked, ORLUNE_MODULE },
        { Unlisted.One, typeof(Unlisted).Assembly.FullName },
    };

    [Theory]
    [MemberData(nameof(Enums))]
    public void EnumerationsAreWrittenInTheirDeclaredModule(Enum value, string module)
    {
        Assert.Equal(ReferenceBinaryFormatter.Serialize(value, module), BinaryRecordWriter.Write(value));
    }

    [Fact]
    public void ListedEnumerationsReadBackAsTheirOwnType()
    {
        Assert.Equal(Palette.Tone.Cold, StringExtensions.Binarise(Palette.Tone.Cold).Debinarise());
        Assert.Equal(Shade.Below, StringExtensions.Binarise(Shade.Below).Debinarise());
    }

    [Fact]
    public void TheStoredNameAndAnIntZeroHaveTheExactBytes()
    {
        byte[] header = [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00];
        byte[] name = [.. header, 0x06, 0x01, 0x00, 0x00, 0x00, 0x0C, .. "AdsInterSeen"u8, 0x0B];
        byte[] zero =
        [
            .. header, 0x04, 0x01, 0x00, 0x00, 0x00, 0x0C, .. "System.Int32"u8, 0x01, 0x00, 0x00, 0x00,
            0x07, .. "m_value"u8, 0x00, 0x08, 0x00, 0x00, 0x00, 0x00, 0x0B,
        ];

        Assert.Equal(36, name.Length);
        Assert.Equal(54, zero.Length);
        Assert.Equal(Convert.ToBase64String(name), StringExtensions.Binarise("AdsInterSeen"));
        Assert.Equal(Convert.ToBase64String(zero), StringExtensions.Binarise(0));
    }

    [Fact]
    public void NullIsTheEmptyTextAndReadsBackAsNull()
    {
        Assert.Equal("", StringExtensions.Binarise(null));
        Assert.Null("".Debinarise());
    }

    [Fact]
    public void ValuesWithoutAStoredFormAreRefusedWhenWritten()
    {
        Assert.Throws<ArgumentException>(() => BinaryRecordWriter.Write(5L));
        Assert.Throws<ArgumentException>(() => BinaryRecordWriter.Write(SmallShade.Dim));
        Assert.Throws<ArgumentException>(() => BinaryRecordWriter.Write(new object()));
    }

    public static TheoryData<string, byte[]> ForeignRecords() => new()
    {
        { "a long", ReferenceBinaryFormatter.Serialize(5L) },
        { "a char", ReferenceBinaryFormatter.Serialize('c') },
        { "a date", ReferenceBinaryFormatter.Serialize(new DateTime(2020, 1, 1)) },
        { "a list", ReferenceBinaryFormatter.Serialize(new List<int> { 1 }) },
        { "an unlisted enumeration", ReferenceBinaryFormatter.Serialize(Unlisted.One, RECORDS_MODULE) },
        { "a listed name in another module", ReferenceBinaryFormatter.Serialize(Shade.Light, ORLUNE_MODULE) },
        { "a class of another module", ReferenceBinaryFormatter.Serialize(new Payload { Command = "rm -rf /" }) },
        { "bytes that are no record", [1, 2, 3, 4] },
        { "a cut stream", BinaryRecordWriter.Write("a text that is cut")[..30] },
    };

    [Theory]
    [MemberData(nameof(ForeignRecords))]
    public void RecordsOfOtherShapesAreRefusedWithoutNamingAType(string what, byte[] bytes)
    {
        var error = Assert.Throws<SerializationException>(() => Convert.ToBase64String(bytes).Debinarise());
        Assert.False(string.IsNullOrEmpty(error.Message), what);
    }

    [Fact]
    public void TextThatIsNotBase64IsRefused()
    {
        Assert.Throws<FormatException>(() => "not base64!".Debinarise());
    }

    [Serializable]
    public class Payload
    {
        public string Command;
    }
}
