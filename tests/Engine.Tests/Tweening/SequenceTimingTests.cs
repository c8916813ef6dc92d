using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTimingTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly List<string> m_Journal = new();
    private readonly Dictionary<string, float> m_Values = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>A linear tween of the named value from 0 to 1 that notes the frames it starts and completes in.</summary>
    private ValueTween<float, FloatArithmetic> Tween(string name, float duration)
    {
        m_Values[name] = 0f;
        return Tweens.To(() => m_Values[name], v => m_Values[name] = v, 1f, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => Note($"{name} start"))
            .OnComplete(() => Note($"{name} end"));
    }

    private void Note(string what) => m_Journal.Add($"{what} {Time.FrameCount}");

    private Action Callback(string name) => () => Note(name);

    // A tween or callback at time t comes in the first frame whose time reaches t (frame 60 t here).
    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksHappenInTheirFrames()
    {
        // a 0-0.5 s, b joins a for 0.25 s, c inserted at 0.1 s for 0.2 s, an interval to 0.75 s, then d to 1 s.
        Tweens.Sequence()
            .AppendCallback(Callback("first"))
            .Append(Tween("a", 0.5f))
            .Join(Tween("b", 0.25f))
            .Insert(0.1f, Tween("c", 0.2f))
            .InsertCallback(0.5f, Callback("half"))
            .AppendInterval(0.25f)
            .AppendCallback(Callback("before d"))
            .Append(Tween("d", 0.25f))
            .OnComplete(Callback("sequence end"));
        m_World.StepSeconds(0.25f);
        Assert.Equal(0.5f, m_Values["a"], 4);
        Assert.Equal(1f, m_Values["b"]);
        Assert.Equal(0.75f, m_Values["c"], 4);
        m_World.StepSeconds(1f);
        Assert.Equal(
            [
                "first 1", "a start 1", "b start 1", "c start 6", "b end 15", "c end 18", "a end 30", "half 30",
                "before d 45", "d start 45", "d end 60", "sequence end 60",
            ],
            m_Journal);
    }

    [Fact]
    public void TweensReadTheirStartWhenTheSequenceReachesThem()
    {
        var cube = new GameObject("cube").Transform;
        Tweens.Sequence()
            .Append(cube.TweenPositionX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(cube.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear));
        m_World.StepSeconds(0.75f);
        Assert.Equal(1.5f, cube.Position.X, 4);
    }

    [Fact]
    public void PrependPutsATweenBeforeEverythingElse()
    {
        Tweens.Sequence()
            .Append(Tween("a", 0.25f))
            .AppendCallback(Callback("after a"))
            .Prepend(Tween("b", 0.5f));
        m_World.StepSeconds(1f);
        Assert.Equal(["b start 1", "b end 30", "a start 30", "a end 45", "after a 45"], m_Journal);
    }

    [Fact]
    public void NestedSequenceAndDelayedTweenKeepTheirPlaces()
    {
        var inner = Tweens.Sequence().AppendCallback(Callback("inner start")).Append(Tween("a", 0.25f));
        Tweens.Sequence()
            .Append(Tween("b", 0.25f).SetDelay(0.25f))
            .Append(inner)
            .AppendCallback(Callback("outer end"));
        m_World.StepSeconds(1f);
        Assert.Equal(["b start 15", "b end 30", "inner start 30", "a start 30", "a end 45", "outer end 45"], m_Journal);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 1f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 2f)]
    public void SequenceLoopsAsAWhole(LoopType loopType, float quarterThroughSecondLoop, float atEnd)
    {
        var cube = new GameObject("cube").Transform;
        var loops = 0;
        Tweens.Sequence()
            .AppendCallback(() => loops++)
            .Append(cube.TweenPositionX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .SetLoops(2, loopType);
        m_World.StepSeconds(1.25f);
        Assert.Equal(quarterThroughSecondLoop, cube.Position.X, 4);
        m_World.StepSeconds(1f);
        Assert.Equal(atEnd, cube.Position.X, 4);
        Assert.Equal(2, loops); // a yoyo passes the callback again on its way back
    }

    [Fact]
    public void KilledSequenceKillsItsTweensWithoutRunningTheRest()
    {
        var sequence = Tweens.Sequence()
            .Append(Tween("a", 0.5f))
            .AppendCallback(Callback("never"))
            .AddOnKill(Callback("kill 1"))
            .AddOnKill(Callback("kill 2"));
        m_World.StepSeconds(0.25f);
        sequence.Kill();
        m_World.StepSeconds(1f);
        Assert.Equal(0.5f, m_Values["a"], 4);
        Assert.Equal(["a start 1", "kill 1 15", "kill 2 15"], m_Journal);
    }

    [Fact]
    public void TweensInASequenceAreControlledThroughIt()
    {
        var a = Tween("a", 0.5f);
        var sequence = Tweens.Sequence().Append(a);
        Assert.Throws<InvalidOperationException>(() => a.Pause());
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(a));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(Tween("b", 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        m_World.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
