using Engine.Testing;

namespace Engine.Tests.Core;

public class DelayedCallAndMessageTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Probe m_Probe;

    public DelayedCallAndMessageTests()
    {
        Probe.Journal.Clear();
        m_Probe = new GameObject("p").AddComponent<Probe>();
    }

    public void Dispose() => m_World.Dispose();

    private int Pings => Probe.Journal.Count(e => e == "p:Ping");

    [Fact]
    public void InvokeCallsOnceAfterTheDelay()
    {
        m_Probe.Invoke("Ping", 0.5f);
        m_World.StepSeconds(0.45f);
        Assert.Equal(0, Pings);
        Assert.True(m_Probe.IsInvoking("Ping"));
        m_World.StepSeconds(0.1f);
        Assert.Equal(1, Pings);
        m_World.StepSeconds(1f);
        Assert.Equal(1, Pings);
        Assert.False(m_Probe.IsInvoking("Ping"));
    }

    [Fact]
    public void RepeatingCallRunsAtItsRateUntilCancelled()
    {
        m_Probe.InvokeRepeating("Ping", 0f, 0.25f);
        m_World.StepSeconds(1f);
        Assert.Equal(4, Pings);
        m_Probe.CancelInvoke("Ping");
        m_World.StepSeconds(1f);
        Assert.Equal(4, Pings);
    }

    [Fact]
    public void DestroyingTheHostDropsItsCalls()
    {
        m_Probe.Invoke("Ping", 0.1f);
        EngineObject.DestroyImmediate(m_Probe);
        m_World.StepSeconds(0.5f);
        Assert.Equal(0, Pings);
    }

    [Fact]
    public void UnknownOperationIsLogged()
    {
        using var log = new TestLog();
        m_Probe.Invoke("Nope", 0f);
        Assert.True(log.Contains(LogSeverity.Error, "\"Nope\""));
    }

    [Fact]
    public void BroadcastReachesActiveDescendantsThatDeclareTheOperation()
    {
        var child = new GameObject("c", typeof(Probe), typeof(Quiet));
        child.Transform.SetParent(m_Probe.Transform);
        var hidden = new GameObject("h", typeof(Probe));
        hidden.Transform.SetParent(child.Transform);
        hidden.SetActive(false);
        Probe.Journal.Clear();

        m_Probe.BroadcastMessage("OnShow");
        m_Probe.SendMessage("Say", "hello");

        Assert.Equal(new[] { "p:OnShow", "c:OnShow", "p:hello" }, Probe.Journal);
    }
}
