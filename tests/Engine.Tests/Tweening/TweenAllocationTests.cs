using System.Numerics;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ThousandRunningPositionTweensAllocateNothingPerFrame()
    {
        for (var i = 0; i < 1000; i++)
        {
            var cube = new GameObject("cube").Transform;
            cube.TweenPosition(new Vector3(i, 1f, 2f), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        m_World.Step(5);

        const int frames = 200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_World.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One small object per tween per frame would be 200 * 1000 * 24 bytes, about 4.8 MB.
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes over {frames} frames");
        Assert.True(Tweens.IsTweening(World.Current.FindFirst<Transform>()));
    }

    [Fact]
    public void TweensMadeAgainComeFromThePool()
    {
        var cubes = new Transform[1000];
        for (var i = 0; i < cubes.Length; i++)
            cubes[i] = new GameObject("cube").Transform;
        foreach (var cube in cubes)
            cube.TweenPosition(Vector3.One, 0.1f);
        m_World.StepSeconds(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var cube in cubes)
            cube.TweenPosition(Vector3.Zero, 0.1f).SetEase(Ease.OutBack).SetDelay(0.05f);
        m_World.StepSeconds(0.2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 16 * 1024, $"{allocated} bytes for 1000 tweens made again");
        Assert.Equal(Vector3.Zero, cubes[^1].Position);
    }
}
