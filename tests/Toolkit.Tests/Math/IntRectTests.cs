using Brelvik.Math;
using Engine;

namespace Toolkit.Tests.Math;

public class IntRectTests
{
    private static readonly IntRect s_Square = new(0, 0, 4, 4);

    [Fact]
    public void MaximaAndCornersAreInclusive()
    {
        var r = new IntRect(2, 3, 4, 5);

        Assert.Equal((5, 7), (r.xMax, r.yMax));
        Assert.Equal(new Vector2Int(2, 3), r.BottomLeftCorner);
        Assert.Equal(new Vector2Int(5, 3), r.BottomRightCorner);
        Assert.Equal(new Vector2Int(2, 7), r.TopLeftCorner);
        Assert.Equal(new Vector2Int(5, 7), r.TopRightCorner);
        Assert.Equal(new Vector2Int(3, 5), r.Center);
        Assert.Equal(20, r.Area);
        Assert.Equal("Rect: 2,3 | 4,5", r.ToString());
        Assert.Equal(new Vector2Int(1, 1), s_Square.Center);
        Assert.Equal(new Vector2Int(-1, -1), new IntRect(-3, -3, 4, 4).Center);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 0, false)]
    [InlineData(0, 4, false)]
    [InlineData(-1, 2, false)]
    public void ContainsCountsCellsFromTheOrigin(int px, int py, bool expected)
    {
        Assert.Equal(expected, s_Square.Contains(px, py));
        Assert.Equal(expected, s_Square.Contains(new Vector2Int(px, py)));
    }

    [Fact]
    public void TranslateMovesInPlace()
    {
        var r = s_Square;

        r.Translate(new Vector2Int(2, -1));

        Assert.Equal(new IntRect(2, -1, 4, 4), r);
    }

    public static TheoryData<IntRect, IntRect, IntRect> Intersections => new()
    {
        { new IntRect(0, 0, 4, 4), new IntRect(0, 0, 4, 4), new IntRect(0, 0, 4, 4) },
        { new IntRect(0, 0, 4, 4), new IntRect(4, 0, 2, 2), IntRect.EmptyRect },
        { new IntRect(0, 0, 4, 4), new IntRect(3, 3, 5, 5), new IntRect(3, 3, 1, 1) },
        { new IntRect(0, 0, 4, 4), new IntRect(1, -2, 2, 10), new IntRect(1, 0, 2, 4) },
    };

    [Theory]
    [MemberData(nameof(Intersections))]
    public void IntersectKeepsTheCommonCells(IntRect a, IntRect b, IntRect expected)
    {
        Assert.Equal(expected, a.Intersect(b));
        Assert.Equal(expected, b.Intersect(a));
    }

    public static TheoryData<IntRect, IntRect, IntRect> Unions => new()
    {
        { new IntRect(0, 0, 4, 4), new IntRect(0, 0, 4, 4), new IntRect(0, 0, 4, 4) },
        { new IntRect(0, 0, 2, 2), new IntRect(5, 6, 1, 1), new IntRect(0, 0, 6, 7) },
        { new IntRect(3, 3, 2, 2), IntRect.EmptyRect, new IntRect(0, 0, 5, 5) },
    };

    [Theory]
    [MemberData(nameof(Unions))]
    public void UnionHoldsBoth(IntRect a, IntRect b, IntRect expected)
    {
        Assert.Equal(expected, a.Union(b));
    }
}
