using Brelvik.ColorPalette;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.ColorPalette;

/// <summary>
/// A manager with two working colours, "Ground" (grey) and "Sky" (white), and two aligned palettes:
/// Day (green ground, cyan sky) and Night (black ground, blue sky).
/// </summary>
public class PaletteFixture : IDisposable
{
    protected const string GROUND = "6f1c7a64-0000-4000-8000-000000000001";
    protected const string SKY = "6f1c7a64-0000-4000-8000-000000000002";

    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly TestLog m_Log = new();
    protected readonly ColorPaletteManager m_Manager;
    protected readonly ColorPaletteData m_Day = Palette("Day", Color.Green, Color.Cyan);
    protected readonly ColorPaletteData m_Night = Palette("Night", Color.Black, Color.Blue);
    protected readonly List<ColorPaletteData> m_Loaded = new();

    public PaletteFixture()
    {
        m_Manager = m_World.Object("Palettes", typeof(ColorPaletteManager)).GetComponent<ColorPaletteManager>();
        m_Manager.m_ColorsDictionary[GROUND] = new ColorData("Ground", Color.Gray);
        m_Manager.m_ColorsDictionary[SKY] = new ColorData("Sky", Color.White);
        m_Manager.m_ColorPaletteData.Add(m_Day);
        m_Manager.m_ColorPaletteData.Add(m_Night);
        ColorPaletteManager.OnColorsChanged += m_Loaded.Add;
    }

    public void Dispose()
    {
        ColorPaletteManager.OnColorsChanged -= m_Loaded.Add;
        m_Log.Dispose();
        m_World.Dispose();
    }

    protected static ColorPaletteData Palette(string name, Color ground, Color sky)
    {
        var palette = new ColorPaletteData { Name = name };
        palette.m_SavedColors[GROUND] = new ColorData("Ground", ground);
        palette.m_SavedColors[SKY] = new ColorData("Sky", sky);
        return palette;
    }

    protected Color Working(string id) => m_Manager.ColorsDictionary[id].m_Color;

    /// <summary>A material of a shader whose colour properties are "_Color" then "_OutlineColor".</summary>
    protected static Material OutlineMaterial(string name = "outline") => new(Shader.Find("Outline")) { Name = name };

    protected static ColorPaletteBase.ColorPaletteBaseVariables Entry(Material material, string id, int colorIndex, bool change = true)
    {
        var entries = new ColorPaletteBase.ColorPaletteBaseVariables();
        entries.m_Materials.Add(material);
        entries.m_ColorIDs.Add(id);
        entries.m_ColorsIndexes.Add(colorIndex);
        entries.m_ChangeMaterialsColor.Add(change);
        return entries;
    }
}
