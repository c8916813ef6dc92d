using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TemplateCopyTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public TemplateCopyTests() => Probe.Journal.Clear();

    public void Dispose() => m_World.Dispose();

    private static GameObject BuildTemplate() => Templates.Build(() =>
    {
        var root = new GameObject("unit", typeof(Quiet), typeof(Probe));
        var child = new GameObject("gun", typeof(Quiet));
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var quiet = root.GetComponent<Quiet>();
        quiet.Value = 7;
        quiet.Target = child;
        quiet.Peer = child.GetComponent<Quiet>();
        quiet.Peers.Add(quiet);
        quiet.Config.Speed = 3f;
        quiet.Config.Owner = quiet;
        quiet.RuntimeOnly = 99;
        return root;
    });

    [Fact]
    public void TemplatesAreNeverLiveNorFound()
    {
        var template = BuildTemplate();
        m_World.Step();
        Assert.Empty(Probe.Journal);
        Assert.Null(GameObject.Find("unit"));
        Assert.Null(m_World.World.FindFirst<Quiet>());
    }

    [Fact]
    public void CopyIsDeepAndPointsIntoItself()
    {
        var template = BuildTemplate();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = EngineObject.Instantiate(template, parent.Transform);
        var quiet = copy.GetComponent<Quiet>();
        var original = template.GetComponent<Quiet>();

        Assert.Equal(new[] { "unit:Create", "unit:Enable" }, Probe.Journal);
        Assert.Equal(7, quiet.Value);
        Assert.Equal(0, quiet.RuntimeOnly);
        Assert.Same(copy.Transform.GetChild(0).GameObject, quiet.Target);
        Assert.Same(quiet.Target.GetComponent<Quiet>(), quiet.Peer);
        Assert.Same(quiet, quiet.Peers[0]);
        Assert.NotSame(original.Config, quiet.Config);
        Assert.Same(quiet, quiet.Config.Owner);
        Assert.Equal(3f, quiet.Config.Speed);
        Assert.Equal(new Vector3(10, 1, 0), quiet.Target.Transform.Position);
        Assert.Same(original, original.Peers[0]);
    }

    [Fact]
    public void CopyAtAPoseAndOfAComponent()
    {
        var template = BuildTemplate();
        var quiet = EngineObject.Instantiate(template.GetComponent<Quiet>(), new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(new Vector3(1, 2, 3), quiet.Transform.Position);
        Assert.NotSame(template, quiet.GameObject);
        Assert.Same(SceneManager.ActiveScene, quiet.GameObject.Scene);
    }

    [Fact]
    public void RegisteredTemplateLoadsOnceByName()
    {
        Resources.RegisterTemplate("Unit", BuildTemplate);
        var first = Resources.Load<GameObject>("Unit");
        Assert.Same(first, Resources.Load<GameObject>("Unit"));
        Assert.Null(Resources.Load<GameObject>("Missing"));
    }
}
