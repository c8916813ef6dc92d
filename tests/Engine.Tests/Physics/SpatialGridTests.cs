using System.Numerics;

namespace Engine.Tests.Physics;

public class SpatialGridTests
{
    private struct PairCollector : IGridPairVisitor
    {
        public List<(int, int)> Pairs;

        public void Pair(int a, int b) => Pairs.Add(a < b ? (a, b) : (b, a));
    }

    private static List<(int, int)> Pairs(SpatialGrid grid)
    {
        var collector = new PairCollector { Pairs = new List<(int, int)>() };
        grid.FindPairs(ref collector);
        return collector.Pairs.OrderBy(p => p).ToList();
    }

    [Fact]
    public void EachOverlappingPairComesOnceEvenAcrossCells()
    {
        var grid = new SpatialGrid(1f);
        grid.Set(0, new Bounds(new Vector3(0.5f, 0.5f, 0.5f), new Vector3(3f)));
        grid.Set(1, new Bounds(new Vector3(1.5f, 1.5f, 0.5f), new Vector3(3f)));
        grid.Set(2, new Bounds(new Vector3(10f, 0f, 0f), Vector3.One));
        grid.Set(3, new Bounds(Vector3.Zero, new Vector3(500f)));
        Assert.Equal(new[] { (0, 1), (0, 3), (1, 3), (2, 3) }, Pairs(grid));
    }

    [Fact]
    public void MovingAndRemovingUpdatePairs()
    {
        var grid = new SpatialGrid(1f);
        grid.Set(0, new Bounds(Vector3.Zero, Vector3.One));
        grid.Set(1, new Bounds(new Vector3(5f, 0f, 0f), Vector3.One));
        Assert.Empty(Pairs(grid));
        grid.Set(1, new Bounds(new Vector3(0.5f, 0f, 0f), Vector3.One));
        Assert.Equal(new[] { (0, 1) }, Pairs(grid));
        grid.Remove(0);
        Assert.Empty(Pairs(grid));
        Assert.Equal(1, grid.Count);
    }
}
