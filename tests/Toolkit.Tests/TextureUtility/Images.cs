using Brelvik.TextureUtility;
using Engine;

namespace Toolkit.Tests.TextureUtility;

internal static class Images
{
    /// <summary>An image of the given pixels, rows listed from y = 0.</summary>
    public static PixelBuffer Of(int width, params Color[] pixels)
    {
        var image = new PixelBuffer(width, pixels.Length / width);
        image.SetPixels(pixels);
        return image;
    }

    public static Color Red(float r, float a = 1f) => new(r, 0, 0, a);

    public static void AssertPixels(Color[] expected, PixelBuffer actual) => AssertColors(expected, actual.GetPixels(), actual.Width);

    /// <summary>Colour channels within 1e-6, alpha exact.</summary>
    public static void AssertColors(Color[] expected, Color[] actual, int width = 0)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            var e = expected[i];
            var a = actual[i];
            var near = MathF.Abs(e.R - a.R) < 1e-6f && MathF.Abs(e.G - a.G) < 1e-6f && MathF.Abs(e.B - a.B) < 1e-6f && e.A == a.A;
            Assert.True(near, width > 0 ? $"pixel ({i % width}, {i / width}): expected {e}, got {a}" : $"pixel {i}: expected {e}, got {a}");
        }
    }
}
