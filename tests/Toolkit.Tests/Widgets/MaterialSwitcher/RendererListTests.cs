using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.MaterialSwitcher;

public class RendererListTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    [Fact]
    public void ChildrenListTakesActiveRenderersAndSwitchesThemAfterCreation()
    {
        var defaultMaterial = new Material("Standard") { Name = "Paint" };
        var hit = new Material("Standard") { Name = "Hit" };
        var root = m_World.Object("Truck", typeof(MeshRenderer), typeof(Brelvik.Widgets.MaterialSwitcher));
        var wheel = m_World.Object("Wheel", typeof(MeshRenderer));
        var spare = m_World.Object("Spare", typeof(MeshRenderer));
        wheel.Transform.SetParent(root.Transform);
        spare.Transform.SetParent(root.Transform);
        spare.SetActive(false);
        foreach (var part in new[] { root, wheel, spare })
            part.GetComponent<MeshRenderer>().SharedMaterial = defaultMaterial;
        var switcher = root.GetComponent<Brelvik.Widgets.MaterialSwitcher>();

        switcher.SetRendererListToChildren();
        switcher.Switch(hit);

        Assert.Equal(2, switcher.m_Renderers.Length);
        Assert.Same(hit, root.GetComponent<MeshRenderer>().SharedMaterial);
        Assert.Same(hit, wheel.GetComponent<MeshRenderer>().SharedMaterial);
        Assert.Same(defaultMaterial, spare.GetComponent<MeshRenderer>().SharedMaterial);

        switcher.ResetMaterials();
        Assert.Same(defaultMaterial, wheel.GetComponent<MeshRenderer>().SharedMaterial);
    }

    public void Dispose() => m_World.Dispose();
}
