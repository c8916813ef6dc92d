using System.Numerics;
using Brelvik.ColorPalette;
using Brelvik.ColorPalette.Cheats;
using Brelvik.ColorPalette.Demo;
using Engine;

namespace Content.Demos;

/// <summary>
/// The colour-palette demo: a manager with three palettes (Day, Dusk, Night) of two colours, buttons that load
/// each one, and a spawner whose copies take the working colours as they appear.
/// </summary>
internal static class ColorPaletteDemoScene
{
    private const string Hint = "Space or Spawn: a palette-coloured square · the buttons load a palette";
    private const string Ground = "0b7d5c1e-0000-4000-8000-000000000001";
    private const string Accent = "0b7d5c1e-0000-4000-8000-000000000002";

    public static void Build()
    {
        DemoStage.Camera(orthographic: true);
        var canvas = DemoStage.Canvas("Colour palette", Hint);
        var palettes = new[]
        {
            Palette("Day", new Color(0.45f, 0.8f, 0.4f), new Color(1f, 0.8f, 0.2f)),
            Palette("Dusk", new Color(0.8f, 0.45f, 0.3f), new Color(0.55f, 0.3f, 0.7f)),
            Palette("Night", new Color(0.15f, 0.2f, 0.45f), new Color(0.85f, 0.9f, 1f)),
        };

        var managerObject = new GameObject("ColorPaletteManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<ColorPaletteManager>();
        manager.m_ColorsDictionary[Ground] = palettes[0].m_SavedColors[Ground];
        manager.m_ColorsDictionary[Accent] = palettes[0].m_SavedColors[Accent];
        manager.m_ColorPaletteData.AddRange(palettes);
        managerObject.SetActive(true);

        Square("Ground", new Vector3(0f, 1.5f, 0f), 2.5f, Ground);
        var spawner = new GameObject("Spawner").AddComponent<DEMO_ColoredComponentSpawner>();
        spawner.m_ObjectToSpawn = Templates.Build(() => Square("Spawned", Vector3.Zero, 0.6f, Accent));
        spawner.m_SpawnRoot = new GameObject("Spawn Root").Transform;
        spawner.m_SpawnRoot.Position = new Vector3(0f, -1.5f, 0f);
        spawner.m_SpawnRoot.GameObject.AddComponent<Scatter>();

        for (var i = 0; i < palettes.Length; i++)
        {
            var palette = palettes[i];
            DemoStage.Button(canvas, palette.Name, new Vector2(-330f + 330f * i, -500f), () => ColorPaletteCheats.ChangeColorPalette(palette));
        }
        DemoStage.Button(canvas, "Spawn", new Vector2(0f, -640f), spawner.SpawnObject);
    }

    private static ColorPaletteData Palette(string name, Color ground, Color accent)
    {
        var palette = new ColorPaletteData { Name = name };
        palette.m_SavedColors[Ground] = new ColorData("Ground", ground);
        palette.m_SavedColors[Accent] = new ColorData("Accent", accent);
        return palette;
    }

    /// <summary>A white square sprite recoloured by the palette colour <paramref name="colorId"/>.</summary>
    private static GameObject Square(string name, Vector3 position, float size, string colorId)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(Texture2D.Filled(16, 16, Color.White, "PaletteSquare"), pixelsPerUnit: 16f);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(size);
        go.AddComponent<ColorPaletteLinker>().m_ColorID = colorId;
        go.SetActive(true);
        return go;
    }
}
