/*
 * Checks the lookup that leads from a material copy back to the loaded material with the plain
 * name, and the listing of a shader's colour properties. The tests pass no candidates: a material
 * made by Named can be found by the lookup for as long as it is loaded.
 */
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class MaterialLookupTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static Material Named(string name) => new(Shader.Find("Standard")) { Name = name };

    [Fact]
    public void AnInstanceLeadsBackToTheLoadedOriginal()
    {
        var original = Named("Crate");
        var instance = Named("Crate (Instance)");
        var palette = Named("Crate (ColorPalette)");

        Assert.Same(original, instance.FindOriginalMaterial());
        Assert.Same(original, palette.FindOriginalMaterial(" (ColorPalette)"));
        Assert.Same(original, original.FindOriginalMaterial());
    }

    [Fact]
    public void TheSuffixMustEndTheName()
    {
        // A decoy of ten characters: cutting the eleven of " (Instance)" from the end of "Crate
        // (Instance) Blue" without checking them would leave exactly this name and return the
        // wrong material.
        Named("Crate (Ins");
        var odd = Named("Crate (Instance) Blue");
        Assert.Same(odd, odd.FindOriginalMaterial());
    }

    [Fact]
    public void NoLoadedOriginalGivesNothing()
    {
        var original = Named("Barrel");
        var instance = Named("Barrel (Instance)");
        // Destroyed at once, so the name is gone from the loaded materials before the lookup runs.
        EngineObject.DestroyImmediate(original);
        Assert.Null(instance.FindOriginalMaterial());
        Assert.Null(Named("Ghost (Instance)").FindOriginalMaterial());
    }

    [Fact]
    public void ColourPropertyNamesComeInPropertyOrder()
    {
        var outline = Shader.Find("Outline");
        Assert.Equal(new[] { "_Color", "_OutlineColor" }, outline.GetColorPropertiesNames());
        Assert.True(outline.TryGetColorPropertiesNames(out var names));
        Assert.Equal(new[] { "_Color", "_OutlineColor" }, names);

        // With a texture as the sole property, the Try form must return false and still hand out
        // an empty sequence, not null.
        var plain = new Shader("Test/NoColours", ShaderKind.Unlit, false, new ShaderProperty("_MainTex", ShaderPropertyType.Texture));
        Assert.False(plain.ContainsColorPropertiesNames());
        Assert.False(plain.TryGetColorPropertiesNames(out var none));
        Assert.Empty(none);
    }
}
