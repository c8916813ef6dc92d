/*
 * Checks linear remapping between ranges and the integer power.
 */
namespace Toolkit.Tests.Core.Formatting;

public class RemapAndPowTests
{
    [Fact]
    public void RemapIsLinearAndNotClamped()
    {
        // 1.5 lies beyond the source range and extrapolates to 10 + 1.5 × 10 = 25.
        Assert.Equal(25f, 1.5f.Remap(0f, 1f, 10f, 20f));
        Assert.Equal(-10.0, (-1.0).Remap(0.0, 1.0, 0.0, 10.0));
        Assert.Equal(25m, 0.5m.Remap(0m, 2m, 0m, 100m));
    }

    [Theory]
    [InlineData(1, 0)] // 0.5 rounds to even
    [InlineData(3, 2)] // 1.5 rounds to even
    [InlineData(2, 1)]
    public void IntegerRemapRoundsHalvesToEven(int value, int expected)
    {
        Assert.Equal(expected, value.Remap(0, 4, 0, 2));
    }

    [Fact]
    public void IntegerPowerTruncatesTheSinglePrecisionResult()
    {
        Assert.Equal(1024, 2.Pow(10));
        // 2 to the power -1 is 0.5, which truncates to 0.
        Assert.Equal(0, 2.Pow(-1));
        Assert.Equal(2.25f, 1.5f.Pow(2f));
    }
}
