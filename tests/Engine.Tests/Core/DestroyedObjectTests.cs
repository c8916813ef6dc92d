using Engine.Testing;

namespace Engine.Tests.Core;

public class DestroyedObjectTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void DestroyedObjectsAndTheirComponentsCompareEqualToNull()
    {
        var go = new GameObject("x", typeof(Quiet));
        var child = new GameObject("child", typeof(Quiet));
        child.Transform.SetParent(go.Transform);
        var quiet = go.GetComponent<Quiet>();
        Assert.True(go != null && quiet != null && (bool)quiet);

        EngineObject.DestroyImmediate(go);

        Assert.True(go == null);
        Assert.True(quiet == null);
        Assert.True(child.GetComponent<Quiet>() == null || child.IsDestroyed);
        Assert.False((bool)quiet);
        Assert.True(child == null);
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var go = new GameObject("x", typeof(Quiet));
        EngineObject.DestroyImmediate(go.GetComponent<Quiet>());
        Assert.Null(go.GetComponent<Quiet>());
        Assert.True(go != null);
    }

    [Fact]
    public void DelayedDestroyWaitsForItsTime()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        m_World.StepSeconds(0.4f);
        Assert.True(go != null);
        m_World.StepSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void ObjectsOfAReplacedWorldReadAsDestroyed()
    {
        var go = new GameObject("x", typeof(Quiet));
        using var next = TestWorld.Create();
        Assert.True(go == null);
        Assert.True(go.Transform == null);
    }
}
