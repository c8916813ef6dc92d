/*
 * Pins how numbers become money text under en-US separators. Doubles are truncated downward,
 * floats are rounded by the formatter, and huge amounts are divided by a power of 1000 and given a
 * suffix. The suffixes live in a static table keyed by exponent, so tests that read it directly
 * call GenerateHugeMoneySuffixes first.
 */
using Engine;
using Engine.Testing;
using static NumberExtensions;

namespace Toolkit.Tests.Core.Formatting;

public class MoneyTextTests() : CultureScope("en-US")
{
    [Theory]
    [InlineData(1234.567, "$", 0, CurrencySymbolPosition.NoSpaceBefore, "$1,234")]
    [InlineData(1234.567, "$", 2, CurrencySymbolPosition.NoSpaceAfter, "1,234.56$")]
    [InlineData(12.0, "€", 0, CurrencySymbolPosition.SpaceBefore, "€ 12")]
    [InlineData(12.0, "€", 1, CurrencySymbolPosition.SpaceAfter, "12.0 €")]
    [InlineData(2.3, "$", 2, CurrencySymbolPosition.NoSpaceBefore, "$2.30")] // binary floor would give 2.29
    [InlineData(0.999, "$", 2, CurrencySymbolPosition.NoSpaceBefore, "$0.99")]
    [InlineData(-1.155, "$", 2, CurrencySymbolPosition.NoSpaceBefore, "-$1.16")] // truncated downward
    [InlineData(1e30, "$", 0, CurrencySymbolPosition.NoSpaceBefore, "$1,000,000,000,000,000,019,884,624,838,656")]
    public void DoubleMoneyIsTruncatedDownward(double value, string symbol, int decimals, CurrencySymbolPosition position, string expected)
    {
        Assert.Equal(expected, value.ToMoneyString(symbol, decimals, position));
    }

    [Theory]
    [InlineData(2.996f, 2, "$3.00")] // the formatter rounds
    [InlineData(1234.5f, 0, "$1,234")]
    public void FloatMoneyIsRoundedByTheFormatter(float value, int decimals, string expected)
    {
        Assert.Equal(expected, value.ToMoneyString("$", decimals));
    }

    [Fact]
    public void IntMoneyUsesTheCultureGrouping()
    {
        Assert.Equal("$1,500,000", 1500000.ToMoneyString());
    }

    /// <summary>
    /// Below 1000 no suffix or decimals appear. Truncation keeps 999999 at 999.99K instead of
    /// promoting it to 1.00M, and 2.5e20 is 250 × 10^18, hence 250.00ab. Negative amounts are
    /// grouped, not abbreviated.
    /// </summary>
    [Theory]
    [InlineData(999.99, "999")]
    [InlineData(1000.0, "1.00K")]
    [InlineData(1150.0, "1.15K")]
    [InlineData(1500.0, "1.50K")]
    [InlineData(1999.0, "1.99K")]
    [InlineData(2300.0, "2.30K")]
    [InlineData(4350.0, "4.35K")]
    [InlineData(12345.0, "12.34K")]
    [InlineData(999999.0, "999.99K")]
    [InlineData(2.5e6, "2.50M")]
    [InlineData(7e9, "7.00B")]
    [InlineData(3e12, "3.00T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(2.5e20, "250.00ab")]
    [InlineData(1e90, "1.00az")]
    [InlineData(1e93, "1.00ba")]
    [InlineData(1e210, "1.00cn")]
    [InlineData(1e306, "1.00dt")]
    [InlineData(0.0, "0")]
    [InlineData(-5000.0, "-5,000")]
    public void HugeMoneyShowsThePowerOfAThousandAsASuffix(double value, string expected)
    {
        Assert.Equal(expected, value.ToHugeMoneyString());
    }

    [Fact]
    public void HugeMoneyHonoursTheDecimalCount()
    {
        // Digits are cut, not rounded: 1.999 with no decimals gives 1, and 1.2345 with three gives
        // 1.234.
        Assert.Equal("1K", 1999.0.ToHugeMoneyString(0));
        Assert.Equal("1.234K", 1234.5.ToHugeMoneyString(3));
    }

    [Fact]
    public void EveryPowerOfAThousandStartsItsOwnSuffix()
    {
        GenerateHugeMoneySuffixes();
        // Each exact threshold must open its own suffix: 1e93 has to read 1.00ba, not 999.99az,
        // even though such powers are not exact as doubles.
        foreach (var (exponent, suffix) in HugeMoneySuffixes)
            Assert.Equal("1.00" + suffix, double.Parse("1e" + exponent).ToHugeMoneyString());
    }

    [Fact]
    public void HugeMoneyBeyond10Pow306IsClampedWithAWarning()
    {
        using var log = new TestLog();

        // The largest double is about 1.7976 × 10^308, or 179.76 × 10^306, so it still fits the
        // last suffix without a warning. Only infinity triggers one here.
        Assert.Equal("179.76dt", double.MaxValue.ToHugeMoneyString());
        Assert.Empty(log.Entries);
        Assert.Equal("∞", double.PositiveInfinity.ToHugeMoneyString());
        Assert.Contains("[HugeMoney] Arriving at max value. Clamped to 10^306. Expect weird behaviours.", log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void TheSuffixTableRunsFromKToDt()
    {
        GenerateHugeMoneySuffixes();

        Assert.True(HugeMoneySuffixesInitialized);
        // Exponents 3 to 306 in steps of 3 make 102 entries: four single letters, then 98 pairs.
        // The pairs start with aa at 15, so az is 15 + 25 × 3 = 90 and ba follows at 93.
        Assert.Equal(102, HugeMoneySuffixes.Count);
        Assert.Equal(new[] { "K", "M", "B", "T", "aa", "ab" }, new[] { 3, 6, 9, 12, 15, 18 }.Select(e => HugeMoneySuffixes[e]));
        Assert.Equal(new[] { "az", "ba", "cz", "da", "dt" }, new[] { 90, 93, 246, 249, 306 }.Select(e => HugeMoneySuffixes[e]));
    }
}
