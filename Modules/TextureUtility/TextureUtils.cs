using Brelvik.Math;
using Engine;
namespace Brelvik.TextureUtility;

/// <summary>
/// Analyses images: grids of grey values or of one channel, a fill, two alpha-driven border detectors and
/// Sobel gradients. Grids are indexed [x, y], their first dimension the width.
/// </summary>
public static class TextureUtils
{
    public enum Channel
    {
        R = 0,
        G = 1,
        B = 2,
        A = 3,
    }

    public static readonly Color ColorBlackAlpha0 = new(0, 0, 0, 0);
    public static readonly Color ColorWhiteAlpha0 = new(1, 1, 1, 0);

    private static readonly float[,] c_HorizontalSobelMask = { { -1, 0, 1 }, { -2, 0, 2 }, { -1, 0, 1 } };
    private static readonly float[,] c_VerticalSobelMask = { { -1, -2, -1 }, { 0, 0, 0 }, { 1, 2, 1 } };

    public static void ComputeIntensityFromTexture(Texture2D texture, out float[,] textureIntensity) =>
        textureIntensity = ToGrid(texture.GetPixels(), texture.Width, texture.Height, Grey);

    /// <summary>Grey values of the block <paramref name="lookupRect"/>, indexed relative to the block.</summary>
    public static void ComputeIntensityFromTexture(Texture2D texture, out float[,] textureIntensity, IntRect lookupRect) =>
        textureIntensity = ToGrid(texture.GetPixels(lookupRect.x, lookupRect.y, lookupRect.width, lookupRect.height),
            lookupRect.width, lookupRect.height, Grey);

    /// <summary>Channel values in pixel-read order (index x + y × width); an unknown channel gives zeros.</summary>
    public static void ComputeChannelIntensityFromTexture(Texture2D texture, Channel c, out float[] textureIntensity)
    {
        var pixels = texture.GetPixels();
        textureIntensity = new float[pixels.Length];
        if (!IsKnown(c))
            return;
        for (var i = 0; i < pixels.Length; i++)
            textureIntensity[i] = ChannelOf(pixels[i], c);
    }

    /// <summary>A grid of channel values; an unknown channel gives zeros.</summary>
    public static void ComputeChannelIntensityFromTexture(Texture2D texture, Channel c, out float[,] textureIntensity) =>
        textureIntensity = IsKnown(c)
            ? ToGrid(texture.GetPixels(), texture.Width, texture.Height, p => ChannelOf(p, c))
            : new float[texture.Width, texture.Height];

    /// <summary>Sets every pixel to <paramref name="color"/>; uploads the texture when <paramref name="apply"/>.</summary>
    public static void FillTextureWithColor(ref Texture2D texture, Color color, bool apply = true)
    {
        var colors = new Color[texture.Width * texture.Height];
        colors.Fill(color);
        texture.SetPixels(colors);
        if (apply)
            texture.Apply();
    }

    /// <summary>
    /// Marks visible pixels (alpha above 0) by their diagonal neighbours' whole alphas: with every neighbour opaque,
    /// only pixels on the image's edge; with some opaque, the pixel; with none, nothing.
    /// </summary>
    public static void GetTextureBordersAsMask(Texture2D texture, out bool[,] mask)
    {
        int width = texture.Width, height = texture.Height;
        var pixels = texture.GetPixels();
        mask = new bool[width, height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (pixels[x + y * width].A <= 0f)
                    continue;
                int n = 0, s = 0;
                for (var dy = -1; dy <= 1; dy += 2)
                    for (var dx = -1; dx <= 1; dx += 2)
                        Accumulate(pixels, width, height, x + dx, y + dy, ref n, ref s);
                if (s == n)
                    mask[x, y] = IsOnEdge(x, y, width, height);
                else if (s >= 1)
                    mask[x, y] = true;
            }
    }

    /// <summary>
    /// Pixels, row by row, whose 3 × 3 block (centre included) holds a cell that is not fully opaque, and every pixel
    /// on the image's edge; so every transparent pixel is listed.
    /// </summary>
    public static List<Vector2Int> GetBorderPixels(Texture2D texture)
    {
        int width = texture.Width, height = texture.Height;
        var pixels = texture.GetPixels();
        var border = new List<Vector2Int>();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                int n = 0, s = 0;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                        Accumulate(pixels, width, height, x + dx, y + dy, ref n, ref s);
                if (s != n || IsOnEdge(x, y, width, height))
                    border.Add(new Vector2Int(x, y));
            }
        return border;
    }

    /// <summary>The two mask responses at (x, y); 0 on the grid's outer ring.</summary>
    public static void ComputeSobelDerivativeAtPixel(float[,] intensity, int x, int y, out float gx, out float gy)
    {
        gx = intensity.Convolute(c_HorizontalSobelMask, ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, x, y);
        gy = intensity.Convolute(c_VerticalSobelMask, ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, x, y);
    }

    /// <summary>The gradient magnitude √(gx² + gy²) at (x, y).</summary>
    public static float ComputeSobelDerivativeAtPixel(float[,] intensity, int x, int y)
    {
        ComputeSobelDerivativeAtPixel(intensity, x, y, out var gx, out var gy);
        return MathF.Sqrt(gx * gx + gy * gy);
    }

    public static void ComputeTextureGradient(Texture2D texture, out float[,] gradient)
    {
        ComputeIntensityFromTexture(texture, out var intensity);
        gradient = Gradient(intensity);
    }

    public static void ComputeTextureChannelGradient(Texture2D texture, Channel c, out float[,] gradient)
    {
        ComputeChannelIntensityFromTexture(texture, c, out float[,] intensity);
        gradient = Gradient(intensity);
    }

    private static float Grey(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static bool IsKnown(Channel c) => c is >= Channel.R and <= Channel.A;

    private static float ChannelOf(Color color, Channel c) => c switch
    {
        Channel.R => color.R,
        Channel.G => color.G,
        Channel.B => color.B,
        _ => color.A,
    };

    private static float[,] ToGrid(Color[] pixels, int width, int height, Func<Color, float> value)
    {
        var grid = new float[width, height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                grid[x, y] = value(pixels[x + y * width]);
        return grid;
    }

    private static float[,] Gradient(float[,] intensity)
    {
        var gradient = new float[intensity.GetLength(0), intensity.GetLength(1)];
        for (var x = 0; x < gradient.GetLength(0); x++)
            for (var y = 0; y < gradient.GetLength(1); y++)
                gradient[x, y] = ComputeSobelDerivativeAtPixel(intensity, x, y);
        return gradient;
    }

    /// <summary>Counts the cell when it lies inside the image and adds its alpha truncated to a whole number.</summary>
    private static void Accumulate(Color[] pixels, int width, int height, int x, int y, ref int n, ref int s)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            return;
        n++;
        s += (int)pixels[x + y * width].A;
    }

    private static bool IsOnEdge(int x, int y, int width, int height) => x == 0 || y == 0 || x == width - 1 || y == height - 1;
}
