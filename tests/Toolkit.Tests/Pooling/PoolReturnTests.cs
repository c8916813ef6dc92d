using Engine;

namespace Toolkit.Tests.Pooling;

public class PoolReturnTests : PoolFixture
{
    [Fact]
    public void AReturnedInstanceIsInactiveAndQueuedLast()
    {
        var pool = CreatePool(Template("Coin"), 2);
        var taken = pool.PoolTake();

        pool.PoolReturn(taken);

        Assert.False(taken.ActiveSelf);
        Assert.Same(taken, pool.Pool.Last());
        Assert.Equal((2, 0), (pool.AvailableCount, pool.BusyCount));
    }

    [Fact]
    public void ASecondReturnIsIgnoredSoNoInstanceGoesToTwoTakers()
    {
        var pool = CreatePool(Template("Coin"), 1);
        var taken = pool.PoolTake();

        pool.PoolReturn(taken);
        pool.PoolReturn(taken);
        var first = pool.PoolTake();
        var second = pool.PoolTake();

        Assert.NotSame(first, second);
        Assert.Equal(2, pool.BusyCount);
        Assert.Contains(m_Log.Messages(LogSeverity.Warning), m => m.Contains("already idle"));
    }

    [Fact]
    public void AnObjectFromElsewhereIsTakenIn()
    {
        var pool = CreatePool(Template("Coin"), 0);
        var stray = m_World.Object("Stray");

        pool.PoolReturn(stray);

        Assert.False(stray.ActiveSelf);
        Assert.Same(stray, pool.PoolTake());
        Assert.True(stray.ActiveSelf);
    }
}
