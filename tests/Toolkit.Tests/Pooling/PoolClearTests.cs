namespace Toolkit.Tests.Pooling;

public class PoolClearTests : PoolFixture
{
    [Fact]
    public void ClearReturnsTheMostRecentlyTakenFirst()
    {
        var pool = CreatePool(Template("Coin"), 5);
        var a = pool.PoolTake();
        var b = pool.PoolTake();
        var c = pool.PoolTake();

        pool.Clear();

        Assert.Equal((5, 0), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(new[] { c, b, a }, pool.Pool.TakeLast(3));
        Assert.All(pool.Pool, instance => Assert.False(instance.ActiveSelf));
    }

    [Fact]
    public void HardClearDestroysTakenAndIdleInstances()
    {
        var pool = CreatePool(Template("Coin"), 7);
        var taken = new[] { pool.PoolTake(), pool.PoolTake() };
        Assert.Equal((5, 2), (pool.AvailableCount, pool.BusyCount));
        var all = pool.Pool.Concat(taken).ToList();

        pool.HardClear();

        Assert.Equal(7, all.Count);
        Assert.All(all, instance => Assert.True(instance.IsDestroyed));
        Assert.Equal((0, 0), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(0, pool.Transform.ChildCount);
    }

    [Fact]
    public void SetPoolDataLeavesOnlyCopiesOfTheNewTemplate()
    {
        var pool = CreatePool(Template("Coin"), 3);
        pool.PoolTake();

        pool.SetPoolData(Template("Gem"), 2, Brelvik.Pooling.ObjectPool.ExtensionMethod.Double);

        Assert.Equal((2, 0), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(2, pool.Transform.ChildCount);
        Assert.All(pool.Pool, instance => Assert.Equal("Gem", instance.Name));
        Assert.Equal(2, pool.InitialCount);
    }
}
