using Brelvik.Core;

namespace Brelvik.ColorPalette.Cheats;

/// <summary>Palette switching for developer tools.</summary>
[CodeModule("Brelvik.ColorPalette.Cheats")]
public static class ColorPaletteCheats
{
    /// <summary>Loads the palette into the scene's palette manager, looked up afresh.</summary>
    public static void ChangeColorPalette(ColorPaletteData palette)
    {
        if (ColorPaletteManager.IsCreated(true))
            ColorPaletteManager.Instance.LoadColorPalette(palette);
        else
            Debug.LogWarning("[Color Palette] Trying to use Color Palette but no Color Palette Manager is present in the scene");
    }
}
