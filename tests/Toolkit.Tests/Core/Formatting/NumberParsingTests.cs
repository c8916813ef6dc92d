/*
 * Covers turning text into numbers, booleans and version integers. The German culture makes a
 * culture-dependent parser visible, since it would read the point in "12.5" as a group separator
 * and return 125. Empty text counts as zero for the numeric conversions, while malformed text
 * raises an error, except in versions, where it yields 0.
 */
namespace Toolkit.Tests.Core.Formatting;

/// <summary>Data texts parse the same whatever the player's culture: pinned to one with a decimal comma.</summary>
public class NumberParsingTests() : CultureScope("de-DE")
{
    [Theory]
    [InlineData("50%", 0.5f)]
    [InlineData("12.5%", 0.125f)]
    [InlineData("12.5", 12.5f)]
    [InlineData("-3", -3f)]
    [InlineData("1e3", 1000f)]
    [InlineData("", 0f)]
    public void Floats(string text, float expected)
    {
        Assert.Equal(expected, text.ToFloat());
    }

    [Theory]
    [InlineData("50%", 0.5)]
    [InlineData("0.1", 0.1)]
    [InlineData("", 0.0)]
    public void Doubles(string text, double expected)
    {
        Assert.Equal(expected, text.ToDouble());
    }

    /// <summary>
    /// The expected value is passed as text because attribute arguments cannot be decimals.
    /// </summary>
    [Theory]
    [InlineData("50%", "0.5")]
    [InlineData("1234.5678", "1234.5678")]
    [InlineData("", "0")]
    public void Decimals(string text, string expected)
    {
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), text.ToDecimal());
    }

    /// <summary>
    /// One trailing percent sign is accepted; a second one or a leading one is refused with this
    /// exact message by all three conversions.
    /// </summary>
    [Theory]
    [InlineData("5%%")]
    [InlineData("%5%")]
    public void MalformedPercentagesAreRefused(string text)
    {
        Assert.Equal("Unexpected percentage string", Assert.Throws<FormatException>(() => text.ToFloat()).Message);
        Assert.Equal("Unexpected percentage string", Assert.Throws<FormatException>(() => text.ToDouble()).Message);
        Assert.Equal("Unexpected percentage string", Assert.Throws<FormatException>(() => text.ToDecimal()).Message);
    }

    /// <summary>
    /// A lone "%" is an error, although empty text gives 0.
    /// </summary>
    [Theory]
    [InlineData("%")]
    [InlineData("abc")]
    public void TextsThatAreNotNumbersRaiseAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => text.ToFloat());
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("", 0)]
    public void Ints(string text, int expected)
    {
        Assert.Equal(expected, text.ToInt());
    }

    [Fact]
    public void IntsRaiseTheParserErrors()
    {
        Assert.Throws<FormatException>(() => "4.2".ToInt());
        // 3000000000 is well formed but exceeds 2147483647, so it overflows instead of raising a
        // format error.
        Assert.Throws<OverflowException>(() => "3000000000".ToInt());
        Assert.Throws<ArgumentNullException>(() => ((string)null).ToFloat());
    }

    /// <summary>
    /// Only "false", in any casing, gives false among these cases; "0", "no" and empty text all
    /// count as true.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("FALSE", false)]
    [InlineData("False", false)]
    [InlineData("true", true)]
    [InlineData("0", true)]
    [InlineData("no", true)]
    [InlineData("", true)]
    public void Booleans(string text, bool expected)
    {
        Assert.Equal(expected, text.ToBool());
    }

    /// <summary>
    /// Pieces are digits in base 100, the last with weight 1: 1.2.3 is 1 × 10000 + 2 × 100 + 3 =
    /// 10203. Hence 1.100 equals 2.0. Null, malformed or overflowing versions give 0, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("2.10", 210)]
    [InlineData("1.100", 200)] // pieces of 100 and more carry over
    [InlineData("7", 7)]
    [InlineData("1.x", 0)]
    [InlineData("1..2", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("21.47.48.36.47", 2147483647)]
    [InlineData("21.47.48.36.48", 0)] // one past the 32-bit limit
    [InlineData("1.0.0.0.0.0", 0)] // the weight 100^5 itself overflows
    [InlineData("99999999999.1", 0)]
    public void Versions(string text, int expected)
    {
        Assert.Equal(expected, text.ToVersionInt());
    }
}
