namespace Toolkit.Tests.Pooling;

public class ProgressiveFillTests : PoolFixture
{
    [Theory]
    [InlineData(3, new[] { 1, 4, 7, 10, 10 })]
    [InlineData(-1, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(20, new[] { 1, 10, 10 })]
    public void TheFirstFrameAddsOneAndEachLaterFrameTheStep(int perFrame, int[] countsByFrame)
    {
        var pool = CreatePool(Template("Coin"), 10, perFrame: perFrame);

        var counts = new List<int> { pool.AvailableCount };
        while (counts.Count < countsByFrame.Length)
        {
            m_World.Step();
            counts.Add(pool.AvailableCount);
        }

        Assert.Equal(countsByFrame, counts);
    }

    [Fact]
    public void TakesDuringTheFillGrowAndTheFillStillAddsTheRest()
    {
        var pool = CreatePool(Template("Coin"), 4, perFrame: 1);

        pool.PoolTake();
        pool.PoolTake();
        m_World.Step(5);

        Assert.Equal(1, GrowthWarnings);
        Assert.Equal((3, 2), (pool.AvailableCount, pool.BusyCount));
    }

    [Fact]
    public void SetPoolDataStopsTheFillOfTheOldTemplate()
    {
        var pool = CreatePool(Template("Coin"), 10, perFrame: 1);
        m_World.Step();

        pool.SetPoolData(Template("Gem"), 3);
        m_World.Step(12);

        Assert.Equal(3, pool.AvailableCount);
        Assert.All(pool.Pool, instance => Assert.Equal("Gem", instance.Name));
    }
}
