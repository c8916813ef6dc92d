/*
 * Checks English ordinals and Roman numerals. Ordinal endings follow the last digit, except that
 * 11, 12 and 13 take "th", also inside larger numbers such as 111. Negative values take "th" as
 * well.
 */
namespace Toolkit.Tests.Core.Formatting;

public class OrdinalAndRomanTests() : CultureScope("en-US")
{
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(1003, "1003rd")]
    [InlineData(0, "0th")]
    [InlineData(-1, "-1th")]
    public void Ordinals(int value, string expected)
    {
        Assert.Equal(expected, value.ToOrdinalString());
    }

    /// <summary>
    /// Zero gives empty text; 1994 splits into M, CM, XC and IV.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(2024, "MMXXIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void RomanNumerals(int value, string expected)
    {
        Assert.Equal(expected, value.ToRoman());
    }

    [Theory]
    [InlineData(4000)]
    [InlineData(-1)]
    public void RomanNumeralsOutsideTheRangeAreRefused(int value)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => value.ToRoman());

        // The single-string constructor of ArgumentOutOfRangeException takes a parameter name, so
        // the message text is found in ParamName and is compared exactly.
        Assert.Equal("insert value betwheen 1 and 3999", error.ParamName);
    }
}
