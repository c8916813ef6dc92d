using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    // Mid values worked out by hand; in-out eases are checked at a quarter (they all pass 0.5 at the middle).
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)] // 1 - cos(pi/4)
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)] // sin(pi/4)
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)] // (1 - cos(pi/4)) / 2
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)] // 2^-5
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)] // 1 - sqrt(0.75)
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06698730f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769750f)] // 0.25 * (2.70158 * 0.5 - 1.70158)
    [InlineData(Ease.OutBack, 0.5f, 1.08769750f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184f)] // overshoot 1.70158 * 1.525
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)] // 2^-5 * sin(5 pi / 6) + 1
    [InlineData(Ease.InOutElastic, 0.25f, -0.0078125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)] // 7.5625 * (0.5 - 1.5/2.75)^2 + 0.75
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Flash, 0.25f, 0.70710678f)] // two parts: sin(pi/4)
    public void EaseHasExactEndsAndTheWorkedOutMiddle(Ease ease, float p, float expected)
    {
        var parameter = Easing.DefaultParameter(ease);
        var end = ease == Ease.Flash ? 0f : 1f;
        Assert.Equal(0f, Easing.Evaluate(ease, 0f, parameter, Easing.DefaultPeriod));
        Assert.Equal(end, Easing.Evaluate(ease, 1f, parameter, Easing.DefaultPeriod));
        Assert.Equal(expected, Easing.Evaluate(ease, p, parameter, Easing.DefaultPeriod), 5);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    public void FlashEndsAtOneAfterAnOddCount(float count, float end) =>
        Assert.Equal(end, Easing.Evaluate(Ease.Flash, 1f, count, Easing.DefaultPeriod));

    [Fact]
    public void BackAndElasticParametersChangeTheShape()
    {
        Assert.Equal(0.25f * (4f * 0.5f - 3f), Easing.Evaluate(Ease.InBack, 0.5f, 3f, 0f), 5);
        // Amplitude 2, period 0.5: shift = 0.5 / (2 pi) * asin(1/2) = 1/24; 2 * 2^-5 * sin((0.5 - 1/24) * 4 pi) + 1.
        var expected = 2f * MathF.Pow(2f, -5f) * MathF.Sin((0.5f - 1f / 24f) * 4f * MathF.PI) + 1f;
        Assert.Equal(expected, Easing.Evaluate(Ease.OutElastic, 0.5f, 2f, 0.5f), 5);
    }

    [Fact]
    public void TweenWithoutEaseUsesTheDocumentedDefault()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
        m_World.StepSeconds(0.5f);
        Assert.Equal(Ease.OutQuad, Easing.Default);
        Assert.Equal(Easing.Default, tween.Ease);
        Assert.Equal(0.75f, value, 4);
        m_World.StepSeconds(0.5f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void CurveEaseIsReadAtProgressTimesTheLastKeyTime()
    {
        var value = 0f;
        // A straight line from (0, 0) to (2, 1): at half the tween the curve is read at time 1, giving 0.5.
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 2f, 1f));
        m_World.StepSeconds(0.5f);
        Assert.Equal(5f, value, 3);
        m_World.StepSeconds(0.5f);
        Assert.Equal(10f, value, 4);
    }

    [Fact]
    public void EaseOvershootsBeyondTheEndValue()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(Ease.OutBack);
        m_World.StepSeconds(0.5f);
        Assert.Equal(108.76975f, value, 2);
    }
}
