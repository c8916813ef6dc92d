using System.Globalization;

namespace Engine;

/// <summary>Colours written as in markup: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a plain colour name.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, Color> s_Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
    };

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length == 0)
            return false;
        if (text[0] != '#')
        {
            var lookup = s_Names.GetAlternateLookup<ReadOnlySpan<char>>();
            return lookup.TryGetValue(text, out color);
        }
        var hex = text[1..];
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        switch (hex.Length)
        {
            case 3:
                color = Color.FromBytes(Nibble(value, 2), Nibble(value, 1), Nibble(value, 0));
                return true;
            case 4:
                color = Color.FromBytes(Nibble(value, 3), Nibble(value, 2), Nibble(value, 1), Nibble(value, 0));
                return true;
            case 6:
                color = Color.FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            case 8:
                color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    private static byte Nibble(uint value, int index) => (byte)(((value >> (index * 4)) & 0xF) * 17);
}
