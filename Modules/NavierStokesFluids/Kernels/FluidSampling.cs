using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>Reads of a fluid buffer (a grid of pixels, bottom row first), clamped to its edges.</summary>
internal static class FluidSampling
{
    public static Color At(ReadOnlySpan<Color> pixels, int width, int height, int x, int y) =>
        pixels[System.Math.Clamp(x, 0, width - 1) + System.Math.Clamp(y, 0, height - 1) * width];

    /// <summary>Bilinear read at pixel coordinates (x = 0 is the centre of the first column).</summary>
    public static Color Bilinear(ReadOnlySpan<Color> pixels, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(At(pixels, width, height, x0, y0), At(pixels, width, height, x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(At(pixels, width, height, x0, y0 + 1), At(pixels, width, height, x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }
}
