using Brelvik.Pooling;
using Engine;

namespace Toolkit.Tests.Pooling;

public class PoolGrowthTests : PoolFixture
{
    [Fact]
    public void APoolIsFullBeforeItsCreationReturns()
    {
        var pool = CreatePool(Template("Coin"), 5);

        Assert.Equal(5, pool.AvailableCount);
        Assert.Equal(5, pool.Transform.ChildCount);
        Assert.All(pool.Pool, instance =>
        {
            Assert.False(instance.ActiveSelf);
            Assert.Same(pool.Transform, instance.Transform.Parent);
            Assert.Equal("Coin", instance.Name);
        });
    }

    [Fact]
    public void TakingHandsOutActiveInstancesInQueueOrder()
    {
        var pool = CreatePool(Template("Coin"), 3);
        var first = pool.Pool.First();

        var taken = pool.PoolTake();

        Assert.Same(first, taken);
        Assert.True(taken.ActiveSelf);
        Assert.Equal((2, 1), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(0, GrowthWarnings);
    }

    [Fact]
    public void AddGrowsByOneWithAWarningOnEveryDryTake()
    {
        var pool = CreatePool(Template("Coin"), 5);

        for (var i = 0; i < 7; i++)
            pool.PoolTake();

        Assert.Equal((0, 7), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(7, pool.Transform.ChildCount);
        Assert.Equal(2, GrowthWarnings);
    }

    [Fact]
    public void DoubleGrowsByTheInitialCount()
    {
        var pool = CreatePool(Template("Coin"), 5, ObjectPool.ExtensionMethod.Double);

        for (var i = 0; i < 6; i++)
            pool.PoolTake();

        Assert.Equal((4, 6), (pool.AvailableCount, pool.BusyCount));
        Assert.Equal(1, GrowthWarnings);
    }

    [Theory]
    [InlineData(ObjectPool.ExtensionMethod.Add)]
    [InlineData(ObjectPool.ExtensionMethod.Double)]
    public void AnEmptyPoolGrowsByAtLeastOne(ObjectPool.ExtensionMethod extension)
    {
        var pool = CreatePool(Template("Coin"), 0, extension);

        var taken = pool.PoolTake();

        Assert.True(taken.ActiveSelf);
        Assert.Equal((0, 1), (pool.AvailableCount, pool.BusyCount));
    }

    [Fact]
    public void EveryCreatedInstanceIsAnnounced()
    {
        var pool = CreatePool(Template("Coin"), 0);
        var added = new List<GameObject>();
        pool.OnObjectAdded += added.Add;

        pool.SetPoolData(Template("Gem"), 2);
        var grown = new[] { pool.PoolTake(), pool.PoolTake(), pool.PoolTake() };

        Assert.Equal(3, added.Count);
        Assert.Equal(grown, added);
    }

    [Fact]
    public void APoolAddedInCodeIsFilledBySetPoolData()
    {
        var pool = m_World.Object("Spawner").AddComponent<ObjectPool>();
        Assert.Equal(0, pool.AvailableCount);

        pool.SetPoolData(Template("Text"), 4);

        Assert.Equal(4, pool.AvailableCount);
    }

    [Fact]
    public void WithoutAutoInitThePoolWaitsForInitialize()
    {
        var owner = m_World.Object("Owner");
        owner.SetActive(false);
        var pool = owner.AddComponent<ObjectPool>();
        pool.m_AutoInit = false;
        pool.m_PooledObject = Template("Coin");
        pool.m_InitialCount = 2;
        owner.SetActive(true);

        Assert.Equal(0, pool.AvailableCount);
        Assert.Throws<InvalidOperationException>(() => pool.PoolTake());

        pool.Initialize();

        Assert.Equal(2, pool.AvailableCount);
    }
}
