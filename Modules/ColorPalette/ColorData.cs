using Engine;

namespace Brelvik.ColorPalette;

/// <summary>A named colour of a palette.</summary>
[Serializable]
public struct ColorData
{
    public string m_Name;
    public Color m_Color;

    public ColorData(string name, Color color)
    {
        m_Name = name;
        m_Color = color;
    }
}
