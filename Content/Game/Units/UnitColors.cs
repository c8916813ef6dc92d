using System.Globalization;
using Engine;

namespace Content.Game.Units;

/// <summary>Colours and materials of the squad's looks.</summary>
public static class UnitColors
{
    public static readonly Color Skin = Hex("#FFD7B5");
    public static readonly Color Gun = Hex("#333333");
    public static readonly Color Gold = Hex("#FFC83D");
    public static readonly Color Play = Hex("#43C463");
    public static readonly Color Buy = Hex("#2F80ED");

    /// <summary>A colour from "#RRGGBB".</summary>
    public static Color Hex(string hex, float alpha = 1f)
    {
        var rgb = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
    }

    public static Material Lit(string name, Color color) => new(Shader.Find("Standard")) { Name = name, Color = color };

    public static Material Unlit(string name, Color color) => new(Shader.Find("Unlit/Color")) { Name = name, Color = color };

    public static Material Transparent(string name, Color color) => new(Shader.Find("Unlit/Transparent")) { Name = name, Color = color };
}
