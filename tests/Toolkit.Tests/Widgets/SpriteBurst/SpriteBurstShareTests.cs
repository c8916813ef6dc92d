/*
 * Checks how a spawner splits a value among its sprites and counts their arrivals. Each test
 * spawns, steps the world past or into the flights, and compares the shares recorded by the
 * fixture with RemainingSprites.
 */
using Brelvik.Widgets;

namespace Toolkit.Tests.Widgets.SpriteBurst;

public class SpriteBurstShareTests : SpriteBurstFixture
{
    /// <summary>
    /// Equal minimum and maximum make all sprites of a burst travel equally long, so arrival order
    /// follows spawn order.
    /// </summary>
    private static void SameFlightTimes(SpriteBurstSpawner spawner)
    {
        spawner.m_TravelDurationMin = 1f;
        spawner.m_TravelDurationMax = 1f;
    }

    /// <summary>
    /// The shares are differences of rounded-down running totals, and the last one takes what is
    /// left. For 10 over 3 the totals are 3, 6 and 10, giving 3, 3, 4; for 2.5 over 2 they are 1
    /// and 2.5, giving 1 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(3, 10d, new[] { 3d, 3d, 4d })]
    [InlineData(10, 5d, new[] { 0d, 1d, 0d, 1d, 0d, 1d, 0d, 1d, 0d, 1d })]
    [InlineData(2, 2.5d, new[] { 1d, 1.5d })]
    [InlineData(1, 7d, new[] { 7d })]
    public void SharesArriveInSpawnOrderAndAddUpToTheValue(int amount, double value, double[] shares)
    {
        var spawner = CreateSpawner(configure: SameFlightTimes);

        spawner.Spawn(amount, value);
        m_World.StepSeconds(1.5f);

        Assert.Equal(shares, m_Shares);
        Assert.Equal(value, m_Shares.Sum());
        Assert.Equal(1, m_AllArrived);
        Assert.Equal(0, spawner.RemainingSprites);
    }

    [Fact]
    public void NothingToSpawnRaisesNothing()
    {
        var spawner = CreateSpawner();

        spawner.Spawn(0, 100d);
        m_World.StepSeconds(2f);

        Assert.Empty(m_Shares);
        Assert.Equal(0, m_AllArrived);
        Assert.Equal(0, spawner.RemainingSprites);
        Assert.Equal(0, spawner.ObjectPool.BusyCount);
    }

    [Fact]
    public void ASecondSpawnTakesOverTheCountAndAllArrivedFiresAtExactlyZero()
    {
        var spawner = CreateSpawner(configure: SameFlightTimes);
        spawner.Spawn(2, 2d);
        m_World.StepSeconds(0.5f);

        spawner.Spawn(3, 30d);
        Assert.Equal(3, spawner.RemainingSprites);
        // Now at 1.3 seconds: the first two landed at about 1.2 and lowered the new count from 3
        // to 1.
        m_World.StepSeconds(0.8f);
        Assert.Equal(new[] { 1d, 1d }, m_Shares);
        Assert.Equal(1, spawner.RemainingSprites);
        Assert.Equal(0, m_AllArrived);

        m_World.StepSeconds(0.6f);
        Assert.Equal(5, m_Shares.Count);
        Assert.Equal(1, m_AllArrived);
        // Three more arrivals take the count through 0, -1 and -2, and the event fires just at the
        // 0.
        Assert.Equal(-2, spawner.RemainingSprites);
    }

    [Fact]
    public void DeactivatingTheSpawnerStopsEveryFlightUncredited()
    {
        var spawner = CreateSpawner();
        spawner.Spawn(4, 40d);
        m_World.StepSeconds(0.5f);

        spawner.GameObject.SetActive(false);
        m_World.StepSeconds(2f);

        Assert.Empty(m_Shares);
        Assert.Equal(4, spawner.RemainingSprites);
    }
}
