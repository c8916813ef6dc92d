using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

public class UpdateOrderTests : IDisposable
{
    [UpdateOrder(-10)]
    private class EarlyProbe : Probe
    {
    }

    private sealed class EarlyChild : EarlyProbe
    {
    }

    [UpdateOrder(5)]
    private sealed class LateProbe : Probe
    {
    }

    [UpdateOrder(-50)]
    private sealed class EarliestProbe : Probe
    {
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public UpdateOrderTests() => Probe.Journal.Clear();

    public void Dispose() => m_World.Dispose();

    private string[] NextFrame(string hook)
    {
        Probe.Journal.Clear();
        m_World.Step();
        return Probe.Journal.Where(entry => entry.EndsWith(":" + hook)).Select(entry => entry[..entry.IndexOf(':')]).ToArray();
    }

    [Fact]
    public void EachPhaseRunsLowerOrdersFirstThenInTheOrderEnabled()
    {
        new GameObject("late", typeof(LateProbe));
        new GameObject("plain", typeof(Probe));
        new GameObject("early", typeof(EarlyProbe));
        new GameObject("child", typeof(EarlyChild));
        new GameObject("plain2", typeof(Probe));
        m_World.Step();
        var listed = m_World.UpdateOrder().Select(b => b.GameObject.Name).ToArray();

        Assert.Equal(new[] { "early", "child", "plain", "plain2", "late" }, NextFrame("Update"));
        Assert.Equal(new[] { "early", "child", "plain", "plain2", "late" }, listed);
        Assert.Equal(new[] { "early", "child", "plain", "plain2", "late" }, NextFrame("LateUpdate"));
    }

    [Fact]
    public void ABehaviourEnabledAgainGoesLastAmongItsOrder()
    {
        var first = new GameObject("first", typeof(EarlyProbe)).GetComponent<EarlyProbe>();
        new GameObject("second", typeof(EarlyProbe));
        new GameObject("plain", typeof(Probe));
        m_World.Step();

        first.Enabled = false;
        first.Enabled = true;

        Assert.Equal(new[] { "second", "first", "plain" }, NextFrame("Update"));
    }

    [Fact]
    public void AnOrderFirstSeenDuringAFrameRunsFromTheNextFrameAndTheFrameCallsEachBehaviourOnce()
    {
        new GameObject("early", typeof(EarlyProbe));
        var spawner = new GameObject("plain", typeof(Probe)).GetComponent<Probe>();
        new GameObject("late", typeof(LateProbe));
        m_World.Step();
        spawner.OnUpdateAction = p =>
        {
            p.OnUpdateAction = null;
            new GameObject("earliest", typeof(EarliestProbe));
        };

        Assert.Equal(new[] { "early", "plain", "late" }, NextFrame("Update"));
        Assert.Equal(new[] { "earliest", "early", "plain", "late" }, NextFrame("Update"));
    }
}
