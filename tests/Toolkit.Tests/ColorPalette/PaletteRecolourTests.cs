using Brelvik.ColorPalette;
using Engine;

namespace Toolkit.Tests.ColorPalette;

public class PaletteRecolourTests : PaletteFixture
{
    private GameObject Linked(string name, string colorId, params Type[] components)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        foreach (var type in components)
            go.AddComponent(type);
        go.AddComponent<ColorPaletteLinker>().m_ColorID = colorId;
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void OneLoadRecoloursASpriteAUIGraphicAndMaterialPropertiesInTheSameFrame()
    {
        var sprite = Linked("sprite", GROUND, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>();
        var image = Linked("image", SKY, typeof(Image)).GetComponent<Image>();
        var mesh = new GameObject("mesh", typeof(MeshRenderer));
        var material = OutlineMaterial();
        mesh.GetComponent<MeshRenderer>().SharedMaterial = material;
        var linker = mesh.AddComponent<ColorPaletteLinker>();
        linker.m_ColorPaletteBaseVariables = Entry(material, SKY, 1);
        var own = OutlineMaterial("manager's");
        m_Manager.m_ColorPaletteBaseVariables.m_Materials.Add(own);
        m_Manager.m_ColorPaletteBaseVariables.m_ColorIDs.Add(GROUND);
        m_Manager.m_ColorPaletteBaseVariables.m_ColorsIndexes.Add(0);
        m_Manager.m_ColorPaletteBaseVariables.m_ChangeMaterialsColor.Add(true);

        m_Manager.LoadColorPalette(0);

        Assert.Equal(Color.Green, sprite.Color);
        Assert.Equal(Color.Cyan, image.Color);
        Assert.Equal(Color.Cyan, material.GetColor("_OutlineColor"));
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(Color.Green, own.Color);
        Assert.Single(m_Loaded);
    }

    [Fact]
    public void ALinkerRecoloursWhenEnabledAndAnUnknownIdGivesWhite()
    {
        m_Manager.LoadColorPalette(m_Night);

        var known = Linked("known", SKY, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>();
        var unknown = Linked("unknown", "no such id", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>();
        unknown.Color = Color.Red;
        m_Manager.LoadColorPalette(m_Night);

        Assert.Equal(Color.Blue, known.Color);
        Assert.Equal(Color.White, unknown.Color);
    }

    [Fact]
    public void ADisabledLinkerKeepsItsColourAndTakesTheCurrentOneWhenEnabledAgain()
    {
        var go = Linked("sprite", GROUND, typeof(SpriteRenderer));
        var sprite = go.GetComponent<SpriteRenderer>();
        var linker = go.GetComponent<ColorPaletteLinker>();
        m_Manager.LoadColorPalette(m_Day);

        linker.Enabled = false;
        m_Manager.LoadColorPalette(m_Night);
        Assert.Equal(Color.Green, sprite.Color);

        linker.Enabled = true;
        Assert.Equal(Color.Black, sprite.Color);
    }

    [Fact]
    public void FlagsOffLeaveTheSpriteAndGraphicColoursAlone()
    {
        var go = new GameObject("sprite", typeof(SpriteRenderer));
        go.SetActive(false);
        var linker = go.AddComponent<ColorPaletteLinker>();
        linker.m_ColorID = GROUND;
        linker.m_ChangeSpriteColor = false;
        go.SetActive(true);

        m_Manager.LoadColorPalette(m_Night);

        Assert.Equal(Color.White, go.GetComponent<SpriteRenderer>().Color);
    }

    [Fact]
    public void MaterialEntriesWhoseFlagOrIndexListsDifferInLengthAreLeftUntouchedButTheIdListIsNotCompared()
    {
        var mismatched = OutlineMaterial("mismatched");
        var entries = Entry(mismatched, GROUND, 0);
        entries.m_ChangeMaterialsColor.Add(true);
        var shortIds = OutlineMaterial("short ids");
        var shortEntries = Entry(shortIds, SKY, 0);
        shortEntries.m_ColorIDs.Clear();

        m_Manager.LoadColorPalette(m_Night);
        ColorPaletteBase.SetMaterialColors(entries.Materials, entries.ChangeMaterialsColor, entries.ColorIDs, entries.ColorsIndexes);
        shortIds.Color = Color.Red;
        ColorPaletteBase.SetMaterialColors(shortEntries.Materials, shortEntries.ChangeMaterialsColor, shortEntries.ColorIDs, shortEntries.ColorsIndexes);

        Assert.Equal(Color.White, mismatched.Color);
        Assert.Equal(Color.White, shortIds.Color);
    }

    [Fact]
    public void ALinkerWithoutMaterialEntriesOfItsOwnTakesTheRenderersMaterials()
    {
        var go = new GameObject("mesh", typeof(MeshRenderer));
        var material = OutlineMaterial();
        go.GetComponent<MeshRenderer>().SharedMaterial = material;
        var linker = go.AddComponent<ColorPaletteLinker>();
        linker.m_ColorPaletteBaseVariables.m_ColorIDs.Add(GROUND);
        linker.m_ColorPaletteBaseVariables.m_ColorsIndexes.Add(0);
        linker.m_ColorPaletteBaseVariables.m_ChangeMaterialsColor.Add(true);

        m_Manager.LoadColorPalette(m_Night);

        Assert.Equal(new[] { material }, linker.Materials);
        Assert.Equal(Color.Black, material.Color);
    }

    [Fact]
    public void MaterialCopiesAreSwappedBackForTheLoadedOriginals()
    {
        var original = OutlineMaterial("Rock");
        var copy = new Material(original) { Name = "Rock" + ColorPaletteLinker.MATERIAL_INSTANCE_NAME };
        var go = new GameObject("mesh", typeof(MeshRenderer));
        var linker = go.AddComponent<ColorPaletteLinker>();
        linker.SetRendererMaterials(new List<Material> { copy });

        linker.ReplaceMaterialInstance();

        Assert.Equal(new[] { original }, go.GetComponent<MeshRenderer>().SharedMaterials);
        Assert.Equal(new[] { original }, linker.Materials);
    }
}
