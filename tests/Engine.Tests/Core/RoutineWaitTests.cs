using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineWaitTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Probe m_Probe;

    public RoutineWaitTests()
    {
        Probe.Journal.Clear();
        m_Probe = new GameObject("p").AddComponent<Probe>();
        m_World.Step();
        Probe.Journal.Clear();
    }

    public void Dispose() => m_World.Dispose();

    private List<string> RoutineSteps() => Probe.Journal.Where(e => e.StartsWith("p:R", StringComparison.Ordinal)).ToList();

    [Fact]
    public void FirstStepRunsInsideStart()
    {
        m_Probe.StartRoutine(m_Probe.Record((object)null));
        Assert.Equal(new[] { "p:R0@1" }, RoutineSteps());
    }

    public static TheoryData<object, int> ResumeFrames => new()
    {
        { null, 2 },
        { new WaitSeconds(0f), 2 },
        { new WaitSeconds(0.49f), 31 },
        { new WaitRealSeconds(0.24f), 16 },
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void WaitResumesOnTheExpectedFrame(object wait, int frame)
    {
        m_Probe.StartRoutine(m_Probe.Record(wait));
        m_World.Step(40);
        Assert.Equal(new[] { "p:R0@1", $"p:R1@{frame}" }, RoutineSteps());
    }

    [Fact]
    public void ScaledWaitFollowsTheTimeScaleAndRealWaitDoesNot()
    {
        Time.TimeScale = 0.5f;
        m_Probe.StartRoutine(m_Probe.Record(new WaitSeconds(0.24f)));
        var real = new GameObject("r").AddComponent<Probe>();
        real.StartRoutine(real.Record(new WaitRealSeconds(0.24f)));
        m_World.Step(40);
        Assert.Contains("p:R1@30", Probe.Journal);
        Assert.Contains("r:R1@16", Probe.Journal);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfTheSameFrame()
    {
        m_Probe.OnStartAction = null;
        var go = new GameObject("e");
        var probe = go.AddComponent<Probe>();
        m_World.Step();
        Probe.Journal.Clear();
        probe.StartRoutine(probe.Record(WaitEndOfFrame.Instance));
        m_World.Step();
        var journal = Probe.Journal.Where(e => e.StartsWith("e:", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "e:R0@2", "e:Update", "e:LateUpdate", "e:R1@3" }, journal);
    }

    [Fact]
    public void ConditionsNestedRoutinesAndRoutineHandlesAreAwaited()
    {
        var open = false;
        var inner = m_Probe.StartRoutine(m_Probe.Record(new WaitUntil(() => open)));
        m_Probe.StartRoutine(Outer(inner));
        m_World.Step(3);
        Assert.DoesNotContain("p:after", Probe.Journal);

        open = true;
        m_World.Step(3);
        Assert.Contains("p:nested-done", Probe.Journal);
        Assert.Contains("p:after", Probe.Journal);
        Assert.True(inner.IsDone);
    }

    private IEnumerator Outer(Routine inner)
    {
        yield return inner;
        yield return Nested();
        Probe.Journal.Add("p:after");
    }

    private IEnumerator Nested()
    {
        yield return new WaitWhile(() => false);
        Probe.Journal.Add("p:nested-done");
    }

    [Fact]
    public void RoutinesStopWhenStoppedOrTheObjectIsDeactivated()
    {
        var stopped = m_Probe.StartRoutine(m_Probe.Record(null, null));
        m_Probe.StopRoutine(stopped);
        m_Probe.StartRoutine(m_Probe.Record(null, null));
        m_Probe.GameObject.SetActive(false);
        m_World.Step(3);
        m_Probe.GameObject.SetActive(true);
        m_World.Step(3);

        Assert.Equal(new[] { "p:R0@1", "p:R0@1" }, RoutineSteps());
        Assert.True(stopped.IsDone);
    }

    [Fact]
    public void DisablingTheComponentKeepsItsRoutinesRunning()
    {
        m_Probe.StartRoutine(m_Probe.Record((object)null));
        m_Probe.Enabled = false;
        m_World.Step();
        Assert.Contains("p:R1@2", Probe.Journal);
    }

    [Fact]
    public void RoutineHostedOnAnotherObjectOutlivesTheCaller()
    {
        var host = new GameObject("host").AddComponent<Probe>();
        host.StartRoutine(m_Probe.Record(null, null));
        EngineObject.DestroyImmediate(m_Probe.GameObject);
        m_World.Step(3);
        Assert.Equal(3, RoutineSteps().Count);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsNull()
    {
        using var log = new TestLog();
        m_Probe.GameObject.SetActive(false);
        Assert.Null(m_Probe.StartRoutine(m_Probe.Record()));
        Assert.True(log.Contains(LogSeverity.Error, "inactive"));
    }
}
