using Engine;

namespace Brelvik.ColorPalette;

/// <summary>A palette: a colour for every colour id of the scene's working set.</summary>
public class ColorPaletteData : DataAsset
{
    public StringColorDataDictionary m_SavedColors = new();
    public bool m_DataSaved = true;
}
