using Engine;

/// <summary>Colours with one channel replaced; the argument is never changed.</summary>
public static class ColorExtensions
{
    public static Color SetR(this Color color, float r) => color with { R = r };

    public static Color SetG(this Color color, float g) => color with { G = g };

    public static Color SetB(this Color color, float b) => color with { B = b };

    public static Color SetA(this Color color, float a) => color with { A = a };

    /// <summary>The same as <see cref="SetA"/>.</summary>
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };
}
