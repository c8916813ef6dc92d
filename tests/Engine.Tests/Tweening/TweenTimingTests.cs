using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests : IDisposable
{
    private static float s_Value;

    private readonly TestWorld m_World = TestWorld.Create();

    public TweenTimingTests() => s_Value = 0f;

    public void Dispose() => m_World.Dispose();

    private static ValueTween<float, FloatArithmetic> Tween(float duration) =>
        Tweens.To(() => s_Value, v => s_Value = v, 1f, duration).SetEase(Ease.Linear);

    [Fact]
    public void TweenMadeInAFrameFirstAdvancesInTheNext()
    {
        ValueTween<float, FloatArithmetic> second = null;
        Tween(1f / 60f).OnComplete(() => second = Tween(1f));
        m_World.Step();
        Assert.NotNull(second);
        Assert.Equal(0f, second.Elapsed);
        m_World.Step();
        Assert.Equal(1f / 60f, second.Elapsed, 6);
    }

    // With the time scale at 0.5 a 0.5 s delay and a 0.5 s tween last 60 frames each in game time, 30 in real time.
    [Theory]
    [InlineData(false, 60, 120)]
    [InlineData(true, 30, 60)]
    public void DelayAndDurationFollowTheTimeScaleUnlessOnRealTime(bool realTime, int startFrame, int completeFrame)
    {
        Time.TimeScale = 0.5f;
        int started = 0, completed = 0;
        Tween(0.5f).SetDelay(0.5f).SetUpdate(realTime)
            .OnStart(() => started = Time.FrameCount)
            .OnComplete(() => completed = Time.FrameCount);
        m_World.Step(130);
        Assert.Equal((startFrame, completeFrame), (started, completed));
    }

    [Fact]
    public void RealTimeTweenRunsWhileTheGameIsFrozen()
    {
        Time.TimeScale = 0f;
        var scaled = Tween(0.5f);
        var real = Tween(0.5f).SetUpdate(true);
        m_World.StepSeconds(0.25f);
        Assert.Equal(0f, scaled.Elapsed);
        Assert.Equal(0.25f, real.Elapsed, 5);
    }

    [Fact]
    public void TimeScaleTweenOnRealTimeIsNotSlowedByWhatItChanges()
    {
        var tween = Tweens.To(() => Time.TimeScale, v => Time.TimeScale = v, 0.6f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        m_World.StepSeconds(0.25f);
        Assert.Equal(0.8f, Time.TimeScale, 4);
        m_World.StepSeconds(0.25f);
        Assert.Equal(0.6f, Time.TimeScale);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void PlayAnnouncedBeforeTheDelayAndStartAfterIt()
    {
        var journal = new List<string>();
        Tween(0.1f).SetDelay(0.1f)
            .OnPlay(() => journal.Add($"play {Time.FrameCount}"))
            .OnStart(() => journal.Add($"start {Time.FrameCount}"))
            .OnComplete(() => journal.Add($"complete {Time.FrameCount}"))
            .OnKill(() => journal.Add($"kill {Time.FrameCount}"));
        m_World.StepSeconds(0.5f);
        Assert.Equal(["play 1", "start 6", "complete 12", "kill 12"], journal);
    }

    [Fact]
    public void FixedPhaseTweenAdvancesByTheFixedStep()
    {
        Time.FixedDeltaTime = 0.05f;
        var tween = Tween(1f).SetUpdate(TweenUpdatePhase.Fixed);
        m_World.Step(2);
        Assert.Equal(0f, tween.Elapsed);
        m_World.Step();
        Assert.Equal(0.05f, tween.Elapsed, 6);
    }

    [Fact]
    public void LateTweenShowsItsValueToNoPerFrameHookBeforeTheNextFrame()
    {
        var probe = new GameObject("probe").AddComponent<ValueReader>();
        Tween(1f).SetUpdate(TweenUpdatePhase.Late);
        m_World.Step();
        Assert.Equal(0f, probe.Seen);
        Assert.Equal(1f / 60f, s_Value, 5);
        m_World.Step();
        Assert.Equal(1f / 60f, probe.Seen, 5);
    }

    [Fact]
    public void SpeedBasedDurationFollowsTheDistance()
    {
        var cube = new GameObject("cube").Transform;
        var tween = cube.TweenPositionX(3f, 2f).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable(false);
        m_World.StepSeconds(1.5f);
        Assert.Equal(1.5f, tween.Duration);
        Assert.False(tween.IsActive);
        Assert.Equal(3f, cube.Position.X);
    }

    private sealed class ValueReader : Behaviour
    {
        public float Seen;

        protected override void OnUpdate() => Seen = s_Value;
    }
}
