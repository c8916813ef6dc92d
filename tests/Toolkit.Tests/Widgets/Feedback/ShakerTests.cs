using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Feedback;

public class ShakerTests : IDisposable
{
    private static readonly Vector3 Rest = new(1f, 2f, 3f);

    private readonly TestWorld m_World = TestWorld.Create();

    public ShakerTests() => RandomSource.Seed(7);

    public void Dispose() => m_World.Dispose();

    private Shaker NewShaker(params Type[] extra)
    {
        var go = new GameObject("shaken", extra);
        go.Transform.LocalPosition = Rest;
        var shaker = go.AddComponent<Shaker>();
        m_World.Step();
        return shaker;
    }

    private static void AtRest(Shaker shaker) =>
        Assert.True(Vector3.Distance(Rest, shaker.Transform.LocalPosition) < 1e-4f, $"{shaker.Transform.LocalPosition} is not at rest");

    [Fact]
    public void AShakenObjectMovesOnlyInXAndYWithinHalfTheStrengthAndReturnsExactlyToRest()
    {
        var shaker = NewShaker();
        var moved = false;

        shaker.Shake(duration: 0.5f, strength: 50f);
        for (var frame = 0; frame < 30; frame++)
        {
            m_World.Step();
            var offset = shaker.Transform.LocalPosition - Rest;
            Assert.Equal(0f, offset.Z);
            Assert.InRange(MathF.Abs(offset.X), 0f, 25f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 25f);
            moved |= offset != Vector3.Zero;
        }
        m_World.Step(2);

        Assert.True(moved);
        AtRest(shaker);
    }

    [Fact]
    public void AdditiveShakesAddUpAndAPlainShakeReplacesThemFromRest()
    {
        var shakers = Enumerable.Range(0, 20).Select(_ => NewShaker()).ToList();
        new GameObject("caller", typeof(InFrameCall)).GetComponent<InFrameCall>().Call = () =>
        {
            foreach (var each in shakers)
            {
                each.Shake(duration: 1f, strength: 50f, additiveShakes: true);
                each.Shake(duration: 1f, strength: 50f, additiveShakes: true);
            }
        };
        m_World.Step(2);
        var largest = shakers.Select(each => each.Transform.LocalPosition - Rest)
            .Max(offset => MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
        Assert.InRange(largest, 25f, 50f);

        var shaker = shakers[0];

        shaker.Shake(duration: 0.1f, strength: 4f);
        m_World.Step();
        var alone = shaker.Transform.LocalPosition - Rest;
        Assert.InRange(MathF.Abs(alone.X), 0f, 2f);
        Assert.InRange(MathF.Abs(alone.Y), 0f, 2f);
        m_World.Step(8);
        AtRest(shaker);
    }

    [Fact]
    public void ACameraIsShakenByItsLensAndGetsItsOwnProjectionBack()
    {
        var shaker = NewShaker(typeof(Camera));
        var camera = shaker.GetComponent<Camera>();
        var own = camera.ProjectionMatrix;

        shaker.Shake(duration: 0.2f);
        m_World.Step();
        Assert.True(camera.HasProjectionOverride);
        Assert.NotEqual(own, camera.ProjectionMatrix);
        Assert.Equal(Rest, shaker.Transform.LocalPosition);
        m_World.Step(14);

        Assert.False(camera.HasProjectionOverride);
        Assert.Equal(own, camera.ProjectionMatrix);
    }

    [Fact]
    public void ACameraWithoutLensShakingMovesAndComesBackToRest()
    {
        var shaker = NewShaker(typeof(Camera));
        shaker.m_UseProjectionMatrix = false;

        shaker.Shake(duration: 0.2f);
        m_World.Step();
        Assert.False(shaker.GetComponent<Camera>().HasProjectionOverride);
        Assert.NotEqual(Rest, shaker.Transform.LocalPosition);
        m_World.Step(14);

        AtRest(shaker);
    }

    [Fact]
    public void AShakeWithoutLengthLeavesTheObjectAtRest()
    {
        var shaker = NewShaker();

        shaker.Shake(new ShakeParameters { Duration = 0f });
        m_World.Step(3);

        AtRest(shaker);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShakesAfterTheFirstAllocateNothingAndStillEndAtRest(bool additive)
    {
        var shaker = NewShaker();
        long Allocated(bool shakes)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                if (shakes)
                    shaker.Shake(duration: 0.1f, strength: 10f, additiveShakes: additive);
                m_World.Step(i % 3 == 0 ? 9 : 3);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated(shakes: true);

        // Set against the same frames without shakes.
        Assert.Equal(0, Allocated(shakes: true) - Allocated(shakes: false));
        m_World.Step(10);
        AtRest(shaker);
    }
}
