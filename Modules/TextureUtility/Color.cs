namespace Brelvik.TextureUtility;

/// <summary>Float RGBA colour of the pixel buffers, until the engine's colour type is available.</summary>
internal readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
