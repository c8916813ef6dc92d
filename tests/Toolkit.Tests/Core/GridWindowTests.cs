/*
 * Checks reading and writing windows around a grid point, and convolution built on the same
 * neighbourhood idea. Numbered grids hold x + width × y, so a cell's value tells where it came
 * from and swapped axes show up at once. Window access throws when it leaves an array, whereas
 * convolution yields zero where the kernel would overhang.
 */
namespace Toolkit.Tests.Core;

public class GridWindowTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void ThreeByThreeWindowHoldsTheNeighboursWithThePointAtItsCentre(int x, int y)
    {
        var grid = Grids.Numbered(5, 4);
        var window = grid.ComputeWindowCenteredAtPoint(3, 3, x, y);
        Assert.Equal(grid[x, y], window[1, 1]);
        for (var i = -1; i <= 1; i++)
            for (var j = -1; j <= 1; j++)
                Assert.Equal(grid[x + i, y + j], window[1 + i, 1 + j]);
    }

    [Fact]
    public void WideWindowKeepsItsOwnShape()
    {
        // Around (2, 2) a 5 by 3 window covers x 0 to 4 and y 1 to 3, so its first value is 0 + 6
        // × 1 = 6.
        var window = Grids.Numbered(6, 5).ComputeWindowCenteredAtPoint(5, 3, 2, 2);
        Assert.Equal(Grids.Parse("6 7 8 9 10 | 12 13 14 15 16 | 18 19 20 21 22"), window);
    }

    [Fact]
    public void WritingAWindowBackStoresItAroundThePoint()
    {
        var grid = Grids.Numbered(4, 4);
        // Writing back the window just read must change nothing, which shows that both methods use
        // the same offsets.
        grid.SetWindowValuesCenteredAtPoint(grid.ComputeWindowCenteredAtPoint(3, 3, 2, 1), 2, 1);
        Assert.Equal(Grids.Numbered(4, 4), grid);

        grid.SetWindowValuesCenteredAtPoint(Grids.Parse("-1 -2 -3 | -4 -5 -6 | -7 -8 -9"), 1, 2);
        Assert.Equal(Grids.Parse("0 1 2 3 | -1 -2 -3 7 | -4 -5 -6 11 | -7 -8 -9 15"), grid);
    }

    /// <summary>
    /// A width of 4 fails even at the centre of the grid, so window sizes must be odd. The other
    /// cases need column -1, column 5 and row -1.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2, 2)]
    [InlineData(3, 3, 0, 1)]
    [InlineData(3, 3, 4, 1)]
    [InlineData(3, 5, 2, 1)]
    public void EvenOrOverhangingWindowsReachPastAnArray(int width, int height, int x, int y)
    {
        var grid = Grids.Numbered(5, 5);
        Assert.Throws<IndexOutOfRangeException>(() => grid.ComputeWindowCenteredAtPoint(width, height, x, y));
    }

    /// <summary>
    /// At (1, 1) the cells 0, 1, 4 and 5 give 0 × 1 + 1 × 2 + 4 × 3 + 5 × 4 = 34; a mirrored kernel
    /// would pick other cells.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 34f)]
    [InlineData(2, 2, 84f)]
    public void ConvolutionAppliesTheKernelUnmirrored(int x, int y, float expected)
    {
        // Weights only below and left of the kernel's centre: grid[x-1, y-1]·1 + grid[x, y-1]·2 + grid[x-1, y]·3 + grid[x, y]·4.
        var kernel = Grids.Parse("1 2 0 | 3 4 0 | 0 0 0");
        Assert.Equal(expected, Grids.Numbered(4, 4).Convolute(kernel, ZERO_OUT_OF_BOUNDS, x, y));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(4, 2)]
    [InlineData(2, 0)]
    [InlineData(2, 3)]
    public void ConvolutionNearAnEdgeIsZero(int x, int y) =>
        Assert.Equal(0f, Grids.Numbered(5, 4).Convolute(Ones(3, 3), ZERO_OUT_OF_BOUNDS, x, y));

    [Fact]
    public void WholeGridConvolutionLeavesABorderOfZeros()
    {
        // Prefilled with nines so that the zero border proves the method writes edge cells instead
        // of skipping them.
        var result = Grids.Parse("9 9 9 9 | 9 9 9 9 | 9 9 9 9 | 9 9 9 9 | 9 9 9 9");
        Grids.Numbered(4, 5).Convolute(Ones(3, 3), ZERO_OUT_OF_BOUNDS, ref result);
        // With a kernel of ones, each inner cell is the sum of its nine neighbours, itself
        // included: 9 × 5 = 45 at (1, 1).
        Assert.Equal(Grids.Parse("0 0 0 0 | 0 45 54 0 | 0 81 90 0 | 0 117 126 0 | 0 0 0 0"), result);
    }

    private const ArrayExtensions.ConvolutionMethod ZERO_OUT_OF_BOUNDS = ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds;

    private static float[,] Ones(int width, int height)
    {
        var kernel = new float[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                kernel[x, y] = 1f;
        return kernel;
    }
}
