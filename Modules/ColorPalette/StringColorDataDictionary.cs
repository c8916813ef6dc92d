using Brelvik.SerializableDictionaries.V1;

namespace Brelvik.ColorPalette;

/// <summary>Colour id → named colour.</summary>
[Serializable]
public class StringColorDataDictionary : SerializableDictionary<string, ColorData>
{
}
