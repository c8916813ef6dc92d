/*
 * Checks element-wise arithmetic on two-dimensional grids and simple arrays. Grids are written as
 * text for Grids.Parse, with "|" between rows; the first index runs along a row and the second
 * counts rows. In-place operations change the receiver, so tests parse a fresh grid and compare it
 * afterwards.
 */
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class GridArithmeticTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The result takes the first grid's size, and surplus cells of a larger second grid are
    /// ignored: 3 4 times 2 2 gives 6 8.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 | 4 5 6", "2 0 1 | 1 3 2", "2 0 3 | 4 15 12")]
    [InlineData("7", "-2", "-14")]
    [InlineData("1 2 | 3 4", "1 1 9 | 2 2 9 | 9 9 9", "1 2 | 6 8")]
    public void HadamardProductMultipliesOverTheFirstGridsSize(string a1, string a2, string expected) =>
        Assert.Equal(Grids.Parse(expected), Grids.Parse(a1).HadamardProduct(Grids.Parse(a2)));

    [Theory]
    [InlineData("1 2 3 | 4 5 6", "1 4 | 2 5 | 3 6", false)]
    [InlineData("1 2 | 3 4", "1 3 | 2 4", true)]
    [InlineData("5", "5", true)]
    [InlineData("1 2 3", "1 | 2 | 3", false)]
    public void TransposeSwapsTheAxes(string grid, string expected, bool square)
    {
        var a = Grids.Parse(grid);
        var transposed = a.Transpose();
        Assert.Equal(Grids.Parse(expected), transposed);
        Assert.Equal(a.GetLength(1), transposed.GetLength(0));
        Assert.Equal(square, a.IsSquare());
    }

    [Theory]
    [InlineData("1 -2 | 3 4", 2f, "2 -4 | 6 8")]
    [InlineData("1 -2 | 3 4", 0f, "0 0 | 0 0")]
    [InlineData("2.5", -2f, "-5")]
    public void MultiplyInPlaceScalesEveryElement(string grid, float factor, string expected)
    {
        var a = Grids.Parse(grid);
        a.MultiplyInPlace(factor);
        Assert.Equal(Grids.Parse(expected), a);
    }

    [Fact]
    public void DivideInPlaceByZeroLogsAndLeavesTheGrid()
    {
        // The log has to be listening before the division, since a zero divisor is reported as an
        // error entry and not as an exception.
        using var log = new TestLog();
        var a = Grids.Parse("1 2 | 3 4");
        a.DivideInPlace(0f);
        Assert.Equal(Grids.Parse("1 2 | 3 4"), a);
        Assert.Contains("Dividing by 0", log.Messages(LogSeverity.Error));

        a.DivideInPlace(2f);
        Assert.Equal(Grids.Parse("0.5 1 | 1.5 2"), a);
    }

    /// <summary>
    /// The grid is 5 by 3 and the margin is inclusive: with distance 1, x may run from 1 to 5 - 1 -
    /// 1 = 3, so 3 passes and 4 fails. Distance 0 accepts the edge cells themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(0, 1, 1, 1, false)]
    [InlineData(3, 1, 1, 1, true)]
    [InlineData(4, 1, 1, 1, false)]
    [InlineData(1, 2, 1, 1, false)]
    [InlineData(2, 2, 2, 0, true)]
    [InlineData(0, 0, 0, 0, true)]
    public void IsPointInsideEnoughKeepsTheDistanceFromEveryEdge(int x, int y, int xDistance, int yDistance, bool inside) =>
        Assert.Equal(inside, Grids.Numbered(5, 3).IsPointInsideEnough(x, y, xDistance, yDistance));

    [Fact]
    public void ArraySumsNormAndNormalise()
    {
        Assert.Equal(6.5f, new[] { 1f, 2.5f, 3f }.Sum());
        Assert.Equal(0.30000000000000004, new[] { 0.1, 0.2 }.Sum());
        // The integer sum wraps around on overflow, unlike LINQ's Sum, which throws.
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum());
        Assert.Equal(5f, new[] { 3f, -4f }.Norm());

        var values = new[] { 3f, 4f };
        // The norm of 3 and 4 is 5. Passing the same array as the result normalises it in place,
        // so the norm must be known before any element is overwritten.
        values.Normalize(ref values);
        Assert.Equal(new[] { 0.6f, 0.8f }, values);

        var result = new[] { 6f, 8f, 10f };
        // The receiver supplies the norm and the element count, while the values divided are those
        // already in the result: 6 / 5 = 1.2 and 8 / 5 = 1.6. The third element lies beyond the
        // receiver and stays 10.
        new[] { 3f, 4f }.Normalize(ref result);
        Assert.Equal(new[] { 1.2f, 1.6f, 10f }, result);
    }

    [Fact]
    public void FillAndPopulateSetEveryElement()
    {
        var a = new int[3];
        a.Fill(7);
        Assert.Equal(new[] { 7, 7, 7 }, a);
        a.Populate(2);
        Assert.Equal(new[] { 2, 2, 2 }, a);
    }
}
