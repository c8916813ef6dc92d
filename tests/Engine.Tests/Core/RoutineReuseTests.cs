using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>A routine started on the record of one that is over: the same record, one step a frame, only when over.</summary>
public class RoutineReuseTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Probe m_Host;
    private readonly List<string> m_Steps = new();

    public RoutineReuseTests()
    {
        m_Host = new GameObject("host").AddComponent<Probe>();
        m_World.Step();
    }

    public void Dispose() => m_World.Dispose();

    private IEnumerator Frames(string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            m_Steps.Add(name + "@" + Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void ARoutineOverRunsTheNextBodyOnItsRecord()
    {
        var first = m_Host.StartRoutine(Frames("a", 1));
        m_World.Step();
        Assert.True(first.IsDone);

        var second = m_Host.StartRoutine(Frames("b", 2), first);
        m_World.Step(3);

        Assert.Same(first, second);
        Assert.True(second.IsDone);
        Assert.Equal(new[] { "a@1", "b@2", "b@3" }, m_Steps);
    }

    /// <summary>Started again in the frame it ended, before the runner swept it out: still one step a frame.</summary>
    [Fact]
    public void ARecordStartedAgainInTheFrameItEndedStepsOnceAFrame()
    {
        var ending = m_Host.StartRoutine(Frames("a", 1));
        Routine again = null;
        IEnumerator Restarter()
        {
            yield return null;
            again = m_Host.StartRoutine(Frames("b", 3), ending);
        }
        m_Host.StartRoutine(Restarter());
        m_World.Step(4);

        Assert.Same(ending, again);
        Assert.Equal(new[] { "a@1", "b@2", "b@3", "b@4" }, m_Steps);
    }

    public static TheoryData<string> Misuses => new() { "running", "another host's" };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void OnlyARoutineOfTheSameHostThatIsOverCanBeStartedAgain(string misuse)
    {
        var other = new GameObject("other").AddComponent<Probe>();
        m_World.Step();
        var routine = misuse == "running" ? m_Host.StartRoutine(Frames("a", 5)) : other.StartRoutine(Frames("a", 0));

        Assert.Throws<InvalidOperationException>(() => m_Host.StartRoutine(Frames("b", 1), routine));
    }
}
