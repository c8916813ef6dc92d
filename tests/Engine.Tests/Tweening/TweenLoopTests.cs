using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private float m_Value;
    private int m_Steps;
    private int m_Completions;

    public void Dispose() => m_World.Dispose();

    /// <summary>A linear tween of m_Value from 0 to 1 in 0.5 s that counts its loop ends and completions.</summary>
    private ValueTween<float, FloatArithmetic> Tween(int loops, LoopType loopType) =>
        Tweens.To(() => m_Value, v => m_Value = v, 1f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, loopType)
            .OnStepComplete(() => m_Steps++)
            .OnComplete(() => m_Completions++);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ZeroAndOneLoopPlayOnce(int loops)
    {
        var tween = Tween(loops, LoopType.Restart);
        Assert.Equal(1, tween.Loops);
        m_World.StepSeconds(0.5f);
        Assert.Equal(1f, m_Value);
        Assert.Equal((1, 1), (m_Steps, m_Completions));
        Assert.False(tween.IsActive);
        m_World.StepSeconds(1f);
        Assert.Equal((1, 1), (m_Steps, m_Completions));
    }

    // 0.5 s loops of 0 -> 1, looked at 0.6 s in (0.1 s into the second loop) and at the end of the third.
    [Theory]
    [InlineData(LoopType.Restart, 0.2f, 1f)]
    [InlineData(LoopType.Yoyo, 0.8f, 1f)]
    [InlineData(LoopType.Incremental, 1.2f, 3f)]
    public void LoopsOfEachKind(LoopType loopType, float inSecondLoop, float atEnd)
    {
        Tween(3, loopType);
        m_World.StepSeconds(0.6f);
        Assert.Equal(inSecondLoop, m_Value, 3);
        Assert.Equal(1, m_Steps);
        m_World.StepSeconds(0.9f);
        Assert.Equal(atEnd, m_Value, 4);
        Assert.Equal((3, 1), (m_Steps, m_Completions));
    }

    [Fact]
    public void YoyoPlaysTheEaseBackwards()
    {
        Tweens.To(() => m_Value, v => m_Value = v, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad);
        m_World.StepSeconds(0.6f);
        // A fifth into the way back is four fifths of the way forward: OutQuad(0.8) = 0.96 (not 1 - OutQuad(0.2) = 0.64).
        Assert.Equal(0.96f, m_Value, 3);
        m_World.StepSeconds(0.4f);
        Assert.Equal(0f, m_Value);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    public void NegativeLoopCountLoopsForever(int loops)
    {
        var tween = Tween(loops, LoopType.Restart);
        m_World.StepSeconds(10f);
        Assert.True(tween.IsActive);
        Assert.Equal(20, m_Steps);
        Assert.Equal(0, m_Completions);
        Assert.Equal(-1, tween.Loops);
    }

    [Fact]
    public void CompletingAnEndlessTweenEndsItsCurrentLoop()
    {
        var tween = Tween(-1, LoopType.Yoyo);
        m_World.StepSeconds(0.6f);
        tween.Complete();
        Assert.Equal(0f, m_Value);
        Assert.Equal((2, 1), (m_Steps, m_Completions));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void OneLargeStepCrossesEveryLoopBoundary()
    {
        Tween(4, LoopType.Incremental);
        Time.MaximumDeltaTime = 10f;
        m_World.World.Step(0.3f);
        m_World.World.Step(1.75f);
        Assert.Equal(4f, m_Value, 4);
        Assert.Equal((4, 1), (m_Steps, m_Completions));
    }
}
