using System.Numerics;
using Engine.Tweening;

namespace Toolkit.Tests.Tweeners;

public class TweenerLoopTests : TweenerScene
{
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    public void CountedLoopsPlayTheirLengthZeroAndOneBothOnce(int loops, float length)
    {
        var tweener = AddTweener(t => t.m_LoopCount = loops);
        tweener.Play();
        Wait(length - 0.05f);
        Assert.True(tweener.IsPlaying);
        Wait(0.05f, margin: true);
        Assert.False(tweener.IsPlaying);
        Assert.Equal(1f, X(tweener), 4);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    public void AnyNegativeCountLoopsForever(int loops)
    {
        var tweener = AddTweener(t => t.m_LoopCount = loops);
        tweener.Play();
        Wait(20.25f);
        Assert.True(tweener.IsPlaying);
        Assert.Equal(0.5f, X(tweener), 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 2f)]
    public void TheLoopModeDecidesWhereTwoLoopsEnd(LoopType mode, float endX)
    {
        var tweener = AddTweener(t =>
        {
            t.m_LoopCount = 2;
            t.m_LoopType = mode;
        });
        tweener.Play();
        Wait(1f, margin: true);
        Assert.False(tweener.IsPlaying);
        Assert.Equal(endX, X(tweener), 4);
    }

    [Fact]
    public void TheDelayBetweenLoopsKeepsASinglePlayGoingAfterTheMotion()
    {
        var tweener = AddTweener(t => t.m_DelayBetweenLoops = 1f);
        tweener.Play();
        Wait(1.4f);
        Assert.Equal(1f, X(tweener), 4);
        Assert.True(tweener.IsPlaying);
        Wait(0.1f, margin: true);
        Assert.False(tweener.IsPlaying);
    }

    [Fact]
    public void ReversePlayRunsTheSameStartAndEndFromTheEndBack()
    {
        var tweener = AddTweener(t =>
        {
            t.m_SpecifyStartEndValues = true;
            t.StartPosition = Vector3.Zero;
            t.EndPosition = new Vector3(10f, 0f, 0f);
        });
        tweener.PlayReverse();
        m_World.Step();
        Assert.True(X(tweener) > 9.5f);
        Wait(0.5f);
        Assert.Equal(0f, X(tweener), 4);

        tweener.Play();
        m_World.Step();
        Assert.True(X(tweener) < 0.5f);
        Wait(0.5f);
        Assert.Equal(10f, X(tweener), 4);
    }

    [Fact]
    public void PauseHoldsTheMotionAndResumeGoesOn()
    {
        var tweener = AddTweener();
        tweener.Play();
        Wait(0.25f);
        tweener.Pause();
        Assert.True(tweener.Paused);
        Assert.False(tweener.IsPlaying);
        Wait(1f);
        Assert.Equal(0.5f, X(tweener), 4);

        tweener.Resume();
        Assert.False(tweener.Paused);
        Wait(0.25f);
        Assert.Equal(1f, X(tweener), 4);
    }

    [Fact]
    public void IndependentTimeScaleIgnoresTheGameTimeScaleButNotForTheStartDelay()
    {
        var tweener = AddTweener(t =>
        {
            t.m_IndependentTimeScale = true;
            t.m_DelayOnStart = 0.25f;
        });
        Engine.Time.TimeScale = 0.5f;
        tweener.Play();
        Wait(0.5f);
        Assert.Equal(0f, X(tweener));
        Wait(0.5f);
        Assert.Equal(1f, X(tweener), 4);
    }
}
