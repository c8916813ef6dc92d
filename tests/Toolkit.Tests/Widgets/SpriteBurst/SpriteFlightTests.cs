/*
 * Follows sprites through a whole flight: a burst away from the spawner, then an arc to the
 * destination, where the sprite is hidden and its share credited. A FrameProbe records position
 * and scale per frame for tests that look at the path, while others check pooling, allocations and
 * interrupted flights. Where exact values matter, the test reseeds RandomSource and repeats the
 * spawner's draws.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;

namespace Toolkit.Tests.Widgets.SpriteBurst;

public class SpriteFlightTests : SpriteBurstFixture
{
    /// <summary>
    /// Compared for equality with the logged message, so the spelling has to match it exactly.
    /// </summary>
    private const string GrowthWarning = "Instanciating at runtime, you might want to increase initial count";

    private readonly List<Vector3> m_Positions = new();
    private readonly List<float> m_Scales = new();

    /// <summary>Records the one sprite in flight after each frame's routines.</summary>
    private SpriteBurstSpawner CreateTrackedSpawner(Action<SpriteBurstSpawner> configure = null)
    {
        var spawner = CreateSpawner(initialCount: 1, configure);
        var probe = m_World.Object("Probe", typeof(FrameProbe)).GetComponent<FrameProbe>();
        probe.OnUpdated = () =>
        {
            // The pool holds a single copy here, so the first child is the sprite in flight.
            var sprite = spawner.Transform.GetChild(0);
            if (!sprite.GameObject.ActiveSelf)
                return;
            // Hidden frames were skipped above, so the number of entries is the number of visible
            // frames.
            m_Positions.Add(sprite.Position);
            m_Scales.Add(sprite.LocalScale.X);
        };
        return spawner;
    }

    [Fact]
    public void SpriteBurstsOutThenArcsToTheDestinationWithoutReachingTEqualsOne()
    {
        var spawner = CreateTrackedSpawner();
        // Draws the same numbers in the same order as the spawner: radius, burst time, travel
        // time, scale, direction. Reordering or adding a draw in the spawner breaks the expected
        // values below.
        RandomSource.Seed(99);
        var radius = RandomSource.Range(50f, 100f);
        // The result is not needed, but the draw moves the sequence on as the spawner's does.
        RandomSource.Range(0.2f, 0.2f);
        var travel = RandomSource.Range(1f, 1.2f);
        var scale = RandomSource.Range(1f, 1.4f);
        var burst = RandomSource.InsideUnitCircle * radius;
        var spread = radius * 0.5f * Vector2.Normalize(burst).Y;
        Assert.True(MathF.Abs(spread) > 10f, $"the seed should give a visible arc, got {spread}");
        // Rewinds the sequence so that Spawn receives the numbers just computed.
        RandomSource.Seed(99);

        spawner.Spawn(1, 5d);
        m_World.StepSeconds(2f);

        Assert.Equal(new[] { 5d }, m_Shares);
        var burstFrames = (int)MathF.Ceiling(0.2f * 60f);
        var travelFrames = (int)MathF.Ceiling(travel * 60f);
        Assert.InRange(m_Positions.Count, burstFrames + travelFrames - 1, burstFrames + travelFrames + 1);
        Assert.All(m_Scales, s => Assert.Equal(scale, s, 4));
        Assert.All(m_Positions.Take(burstFrames), p => Assert.InRange(p.Length(), 0f, radius + 0.01f));

        var start = m_Positions[burstFrames - 1];
        var mid = m_Positions[burstFrames - 1 + (int)MathF.Round(travel * 30f)];
        // Halfway there the spread curve is at 1 and the destination's Y is 0, which leaves half
        // the start height plus the full spread.
        Assert.Equal(start.Y * 0.5f + spread, mid.Y, 0.05f * radius);

        var last = m_Positions[^1];
        // The sprite is hidden in the frame that would place it on the target, so its last visible
        // position is slightly short of it.
        Assert.NotEqual(m_Destination.Transform.Position, last);
        Assert.InRange(Vector3.Distance(last, m_Destination.Transform.Position), 0f, 10f);
        Assert.False(spawner.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void AMovingDestinationIsFollowed()
    {
        var spawner = CreateTrackedSpawner();
        spawner.Spawn(1, 1d, new Vector3(0f, -300f, 0f));
        m_World.StepSeconds(0.6f);

        // At 0.6 seconds the burst of 0.2 is over and the sprite is on its way, so its path must
        // bend to the new place.
        m_Destination.Transform.Position = new Vector3(-400f, 500f, 0f);
        m_World.StepSeconds(1f);

        Assert.Single(m_Shares);
        Assert.InRange(Vector3.Distance(m_Positions[^1], m_Destination.Transform.Position), 0f, 10f);
    }

    [Fact]
    public void ADestinationDestroyedMidFlightStillCreditsTheShare()
    {
        var spawner = CreateTrackedSpawner();
        spawner.Spawn(1, 8d);
        m_World.StepSeconds(0.6f);

        EngineObject.DestroyImmediate(m_Destination);
        // Two frames are far less than the rest of the flight, so the credit must come from the
        // loss of the destination.
        m_World.Step(2);

        Assert.Equal(new[] { 8d }, m_Shares);
        Assert.Equal(1, m_AllArrived);
        Assert.Equal(0, spawner.ObjectPool.BusyCount);
    }

    [Fact]
    public void BurstDelayHidesTheSpriteAtFirst()
    {
        var spawner = CreateSpawner(configure: s => s.m_BurstDelay = 1f);
        RandomSource.Seed(5);

        spawner.Spawn(6, 6d, new Vector3(10f, 20f, 0f));

        var sprites = Enumerable.Range(0, spawner.Transform.ChildCount).Select(i => spawner.Transform.GetChild(i)).ToList();
        // The sprites are already taken from the pool while still inactive. The longest flight is
        // 1 + 0.2 + 1.2 = 2.4 seconds, within the 2.5 stepped below.
        Assert.Equal(6, spawner.ObjectPool.BusyCount);
        Assert.DoesNotContain(sprites, s => s.GameObject.ActiveSelf);
        m_World.StepSeconds(2.5f);
        Assert.Equal(6, m_Shares.Count);
    }

    [Fact]
    public void MoreSpritesThanThePoolHoldsGrowItOneCopyAtATime()
    {
        var spawner = CreateSpawner(initialCount: 2);

        spawner.Spawn(5, 50d);

        Assert.Equal(5, spawner.Transform.ChildCount);
        // Two copies exist beforehand, so five sprites need three more, with one warning each.
        Assert.Equal(3, m_Log.Messages(LogSeverity.Warning).Count(m => m == GrowthWarning));
        m_World.StepSeconds(1.5f);
        Assert.Equal(50d, m_Shares.Sum());
    }

    [Fact]
    public void BurstsAfterTheFirstAllocateNothing()
    {
        // Without sounds: those are the audio manager's.
        var spawner = CreateSpawner(initialCount: 10, s => s.m_ReachSoundEvent = -1);
        // The first burst does the one-time work, and the pool is as large as the burst, so it
        // need not grow.
        spawner.Spawn(10, 100d);
        m_World.StepSeconds(1.5f);
        // Clear keeps the list's capacity, so recording the second burst's shares does not
        // allocate either.
        m_Shares.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        spawner.Spawn(10, 100d);
        m_World.StepSeconds(1.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100d, m_Shares.Sum());
        // One routine carries the whole burst: its handle and body, whatever the number of sprites.
        Assert.True(allocated < 256, $"{allocated} bytes for a burst of 10");
    }

    /// <summary>
    /// Switching the spawner off and on drops four flights. Just the two new shares of 10 may
    /// arrive, and all-arrived must fire once, for the new burst.
    /// </summary>
    [Fact]
    public void FlightsCutShortByADeactivationDoNotResumeWithTheNextBurst()
    {
        var spawner = CreateSpawner(initialCount: 10);
        spawner.Spawn(4, 40d);
        m_World.StepSeconds(0.5f);
        spawner.GameObject.SetActive(false);
        spawner.GameObject.SetActive(true);

        spawner.Spawn(2, 20d);
        m_World.StepSeconds(1.5f);

        Assert.Equal([10d, 10d], m_Shares);
        Assert.Equal(1, m_AllArrived);
    }
}
