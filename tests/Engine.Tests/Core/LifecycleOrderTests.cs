using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleOrderTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public LifecycleOrderTests() => Probe.Journal.Clear();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ObjectsCreatedInOneFrameAllCreateBeforeAnyStarts()
    {
        new GameObject("a", typeof(Probe));
        new GameObject("b", typeof(Probe));
        m_World.Step();

        Assert.Equal(new[]
        {
            "a:Create", "a:Enable", "b:Create", "b:Enable",
            "a:Start", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate",
        }, Probe.Journal);
    }

    [Fact]
    public void ObjectAddedDuringAFrameStartsOnTheNextFrameBeforeItsFirstUpdate()
    {
        var spawner = new GameObject("a").AddComponent<Probe>();
        spawner.OnUpdateAction = p =>
        {
            p.OnUpdateAction = null;
            new GameObject("late", typeof(Probe));
        };
        m_World.Step();
        Assert.Equal(new[] { "a:Create", "a:Enable", "a:Start", "a:Update", "late:Create", "late:Enable", "a:LateUpdate" }, Probe.Journal);
        Probe.Journal.Clear();

        m_World.Step();

        Assert.Equal(new[] { "late:Start", "a:Update", "late:Update", "a:LateUpdate", "late:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void InactiveObjectIsNotCreatedUntilActivated()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        m_World.Step();
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        Assert.Equal(new[] { "x:Create", "x:Enable" }, Probe.Journal);

        m_World.Step();
        Assert.Equal(new[] { "x:Create", "x:Enable", "x:Start", "x:Update", "x:LateUpdate" }, Probe.Journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void ActivatingAParentCreatesChildrenInHierarchyOrder()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        root.AddComponent<Probe>();
        var child = new GameObject("child", typeof(Probe));
        child.Transform.SetParent(root.Transform);
        var inactiveChild = new GameObject("off", typeof(Probe));
        inactiveChild.Transform.SetParent(root.Transform);
        inactiveChild.SetActive(false);
        Probe.Journal.Clear();

        root.SetActive(true);

        Assert.Equal(new[] { "root:Create", "root:Enable", "child:Enable" }, Probe.Journal);
    }

    [Fact]
    public void DisabledBehaviourIsCreatedButNotEnabledNorStarted()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;
        go.SetActive(true);
        m_World.Step();
        Assert.Equal(new[] { "x:Create" }, Probe.Journal);

        probe.Enabled = true;
        m_World.Step();
        Assert.Equal(new[] { "x:Create", "x:Enable", "x:Start", "x:Update", "x:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void DeactivateAndDestroyRunDisableThenDestroy()
    {
        var go = new GameObject("x", typeof(Probe));
        m_World.Step();
        Probe.Journal.Clear();

        go.SetActive(false);
        m_World.Step();
        go.SetActive(true);
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        m_World.Step();

        Assert.Equal(new[] { "x:Disable", "x:Enable", "x:Update", "x:LateUpdate", "x:Disable", "x:Destroy" }, Probe.Journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        using var log = new TestLog();
        var thrower = new GameObject("t").AddComponent<Probe>();
        thrower.OnStartAction = _ => throw new InvalidOperationException("boom");
        new GameObject("b", typeof(Probe));

        m_World.Step();

        Assert.Contains("b:Update", Probe.Journal);
        Assert.True(log.Contains(LogSeverity.Exception, "boom"));
    }

    [Fact]
    public void PauseAndQuitReachLiveBehaviours()
    {
        new GameObject("x", typeof(Probe));
        m_World.Step();
        Probe.Journal.Clear();

        m_World.World.Pause(true);
        m_World.World.Quit();

        Assert.Equal(new[] { "x:Pause(True)", "x:Quit" }, Probe.Journal);
    }
}
