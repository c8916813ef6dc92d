using System.Numerics;

namespace Toolkit.Tests.Tweeners;

public class TweenerResetTests : TweenerScene
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void RelativePlaysAddUpOnlyWithoutResetOnStart(bool resetOnStart, float afterTwoPlays)
    {
        var tweener = AddTweener(t => t.m_ResetValueOnStart = resetOnStart);
        tweener.Play();
        Wait(0.5f, margin: true);
        tweener.Play();
        Assert.Equal(resetOnStart ? 0f : 1f, X(tweener), 4);
        Wait(0.5f, margin: true);
        Assert.Equal(afterTwoPlays, X(tweener), 4);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0f)]
    public void TheFirstJumpToTheStartValuesComesBeforeOrAfterTheDelay(bool beforeDelay, float xDuringDelay)
    {
        var tweener = AddTweener(t =>
        {
            t.m_SpecifyStartEndValues = true;
            t.m_ResetValueBeforeDelay = beforeDelay;
            t.m_DelayOnStart = 0.5f;
            t.StartPosition = new Vector3(5f, 0f, 0f);
            t.EndPosition = new Vector3(6f, 0f, 0f);
        });
        tweener.Play();
        Wait(0.4f);
        Assert.Equal(xDuringDelay, X(tweener));
        Wait(0.1f, margin: true);
        Assert.True(X(tweener) >= 5f);
        Wait(0.5f);
        Assert.Equal(6f, X(tweener), 4);

        tweener.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        tweener.Play();
        Assert.Equal(beforeDelay ? 5f : -3f, X(tweener));
        Wait(0.5f, margin: true);
        Assert.InRange(X(tweener), 5f, 5.05f);
    }

    [Fact]
    public void WithoutResetOnStartTheStartValuesAreNeverJumpedTo()
    {
        var tweener = AddTweener(t =>
        {
            t.m_ResetValueOnStart = false;
            t.m_SpecifyStartEndValues = true;
            t.StartPosition = new Vector3(5f, 0f, 0f);
            t.EndPosition = new Vector3(6f, 0f, 0f);
        });
        tweener.Play();
        Wait(0.25f);
        Assert.Equal(3f, X(tweener), 4);
    }

    [Fact]
    public void ResetOnKillSnapsBackAtTheNaturalEndAndOnStop()
    {
        var tweener = AddTweener(t => t.m_ResetValueOnKill = true);
        tweener.Play();
        Wait(0.5f - 1f / 60f);
        Assert.True(X(tweener) > 0.9f);
        Wait(0.05f);
        Assert.Equal(0f, X(tweener));

        tweener.Play();
        Wait(0.25f);
        tweener.Stop();
        Assert.Equal(0f, X(tweener));
    }

    [Fact]
    public void ANewPlayKillingTheOldSequenceResetsToTheBuilderCurrentThen()
    {
        var tweener = AddTweener(t =>
        {
            t.m_ResetValueOnKill = true;
            t.m_ResetValueOnStart = false;
        });
        tweener.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        tweener.Play();
        Wait(0.25f);
        tweener.Play();
        Assert.Equal(2f, X(tweener));
    }

    [Fact]
    public void NoResetRunsOnceTheApplicationQuits()
    {
        var tweener = AddTweener(t => t.m_ResetValueOnKill = true);
        tweener.Play();
        Wait(0.25f);
        m_World.World.Quit();
        tweener.Stop();
        Assert.Equal(0.5f, X(tweener), 4);
    }
}
