using System.Numerics;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Transform m_Cube = new GameObject("cube").Transform;
    private readonly List<string> m_Journal = new();

    public void Dispose() => m_World.Dispose();

    private T Noted<T>(T tween, string name) where T : Tween =>
        tween.OnComplete(() => m_Journal.Add($"{name} complete")).OnKill(() => m_Journal.Add($"{name} kill"));


    [Theory]
    [InlineData(false, 0.5f, "a kill")]
    [InlineData(true, 1f, "a complete,a kill")]
    public void KillByIdStopsOnlyThoseTweens(bool complete, float aAfterKill, string journal)
    {
        float a = 0f, b = 0f;
        Noted(Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).SetId("a"), "a");
        Noted(Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).SetId(42), "b");
        m_World.StepSeconds(0.5f);
        Assert.Equal(1, Tweens.Kill("a", complete));
        Assert.Equal(0, Tweens.Kill("missing"));
        m_World.StepSeconds(0.25f);
        Assert.Equal(aAfterKill, a, 4);
        Assert.Equal(0.75f, b, 4);
        Assert.Equal(journal, string.Join(",", m_Journal));
        Assert.True(Tweens.IsTweening(42));
        Assert.False(Tweens.IsTweening("a"));
    }

    [Fact]
    public void KillByTargetStopsEveryTweenOfTheTargetWhereItIs()
    {
        var other = new GameObject("other").Transform;
        Noted(m_Cube.TweenPositionX(2f, 1f).SetEase(Ease.Linear), "move");
        Noted(m_Cube.TweenLocalScale(3f, 1f).SetEase(Ease.Linear), "scale");
        other.TweenPositionX(2f, 1f).SetEase(Ease.Linear);
        m_World.StepSeconds(0.5f);
        Assert.True(m_Cube.IsTweening());
        Assert.Equal(2, m_Cube.KillTweens());
        m_World.StepSeconds(0.5f);
        Assert.False(m_Cube.IsTweening());
        Assert.Equal(1f, m_Cube.Position.X, 4);
        Assert.Equal(new Vector3(2f), m_Cube.LocalScale);
        Assert.Equal(2f, other.Position.X);
        Assert.Equal(["move kill", "scale kill"], m_Journal);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var tween = m_Cube.TweenPositionX(1f, 1f).SetEase(Ease.Linear);
        m_World.StepSeconds(0.25f);
        Tweens.Pause(m_Cube);
        m_World.StepSeconds(1f);
        Assert.Equal(0.25f, m_Cube.Position.X, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        m_World.StepSeconds(0.25f);
        Assert.Equal(0.5f, m_Cube.Position.X, 4);
    }

    [Fact]
    public void RewindRestartGotoAndCompleteMoveThePlayhead()
    {
        var tween = m_Cube.TweenPositionX(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false);
        m_World.StepSeconds(1f);
        tween.Rewind();
        Assert.Equal(0f, m_Cube.Position.X);
        m_World.StepSeconds(1f);
        Assert.Equal(0f, m_Cube.Position.X);
        tween.Goto(0.75f);
        Assert.Equal(0.75f, m_Cube.Position.X, 5);
        tween.Restart(includeDelay: false);
        m_World.StepSeconds(0.25f);
        Assert.Equal(0.25f, m_Cube.Position.X, 4);
        tween.Complete();
        Assert.Equal(1f, m_Cube.Position.X);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.Equal(1f, tween.ElapsedPercentage);
    }

    [Fact]
    public void DestroyedTargetKillsItsTweenSilently()
    {
        using var log = new TestLog();
        var go = new GameObject("doomed");
        Noted(go.Transform.TweenPositionX(1f, 1f), "move");
        var tween = go.Transform.TweenLocalScale(2f, 1f).SetRecyclable(false);
        m_World.StepSeconds(0.25f);
        EngineObject.Destroy(go);
        m_World.StepSeconds(1f);
        Assert.False(tween.IsActive);
        Assert.Empty(m_Journal);
        Assert.Empty(log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void ValueTweenWithADestroyedTargetStopsWriting()
    {
        var holder = new GameObject("holder");
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(holder.Transform);
        m_World.StepSeconds(0.5f);
        var reached = value;
        EngineObject.DestroyImmediate(holder);
        m_World.StepSeconds(1f);
        Assert.Equal(reached, value);
        Assert.False(Tweens.IsTweening(holder.Transform));
    }

    [Fact]
    public void FailingCallbackIsLoggedAndKillsOnlyItsTween()
    {
        using var log = new TestLog();
        var value = 0f;
        var failing = Tweens.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = m_Cube.TweenPositionX(1f, 0.5f);
        m_World.StepSeconds(0.5f);
        Assert.True(log.Contains(LogSeverity.Exception, "boom"));
        Assert.False(failing.IsActive);
        Assert.Equal(1f, m_Cube.Position.X);
    }

    [Fact]
    public void KilledTweensAreHandedOutAgainUnlessKeptOut()
    {
        var first = m_Cube.TweenPositionX(1f, 0.1f);
        var kept = m_Cube.TweenLocalScale(2f, 0.1f).SetRecyclable(false);
        m_World.StepSeconds(0.2f);
        Assert.False(first.IsActive);
        Assert.False(kept.IsActive);
        Assert.Same(first, m_Cube.TweenPositionX(0f, 1f));
        Assert.NotSame(kept, m_Cube.TweenLocalScale(1f, 1f));
    }

    [Fact]
    public void CallbackMayRestartItsOwnTween()
    {
        var loops = 0;
        Tween tween = null;
        tween = m_Cube.TweenPositionX(1f, 0.25f).OnComplete(() =>
        {
            if (++loops < 3)
                tween.Restart();
        });
        m_World.StepSeconds(1f);
        Assert.Equal(3, loops);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, m_Cube.Position.X);
    }
}
