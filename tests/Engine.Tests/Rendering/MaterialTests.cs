using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class MaterialTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void PropertiesByNameAndIdAreOneAndFallBackToTheShaderDefaults()
    {
        var material = new Material("Outline");
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(0.03f, material.GetFloat("_OutlineWidth"), 5);
        material.SetColor("_OutlineColor", Color.Red);
        Assert.Equal(Color.Red, material.GetColor(Shader.PropertyToID("_OutlineColor")));
        Assert.True(material.HasProperty("_OutlineColor"));
        Assert.False(material.HasProperty("_Ratio"));
        material.SetFloat("_Ratio", 0.25f);
        Assert.True(material.HasProperty("_Ratio"));
        Assert.Equal(0.25f, material.GetFloat(Shader.PropertyToID("_Ratio")));

        var shader = material.Shader;
        var colours = Enumerable.Range(0, shader.PropertyCount)
            .Where(i => shader.GetPropertyType(i) == ShaderPropertyType.Color).Select(shader.GetPropertyName);
        Assert.Equal(["_Color", "_OutlineColor"], colours);
    }

    [Fact]
    public void RendererInstanceMaterialIsMadeOnceLeavesTheSharedOneAndDiesWithTheRenderer()
    {
        var shared = new Material("Standard") { Name = "Block", Color = Color.Blue };
        var go = new GameObject("block");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [shared, shared];

        var instance = renderer.Material;
        Assert.Same(instance, renderer.Material);
        Assert.NotSame(shared, instance);
        Assert.Equal("Block (Instance)", instance.Name);
        instance.Color = Color.Red;
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Same(shared, renderer.GetSharedMaterial(1));

        Assert.Same(shared, Material.FindLoaded("Block"));
        Assert.Same(instance, Material.FindLoaded("Block (Instance)"));
        EngineObject.DestroyImmediate(go);
        Assert.Null(Material.FindLoaded("Block (Instance)"));
        Assert.Same(shared, Material.FindLoaded("Block"));
    }

    [Fact]
    public void EnabledRenderersAndLightsAreListedForDrawing()
    {
        var cube = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        cube.Transform.Position = new Vector3(1f, 2f, 3f);
        cube.Transform.LocalScale = new Vector3(2f);
        var sun = new GameObject("sun").AddComponent<Light>();
        var registry = RenderRegistry.Current;
        var renderer = Assert.Single(registry.Renderers);
        Assert.Equal(new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f)), renderer.Bounds);
        Assert.Same(sun, registry.MainLight);

        cube.SetActive(false);
        sun.Enabled = false;
        Assert.Empty(registry.Renderers);
        Assert.Null(registry.MainLight);
    }
}
