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
}
