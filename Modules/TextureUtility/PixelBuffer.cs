/*
 * Holds an image as one flat, row-by-row colour array whose size is fixed at construction.
 * Single-pixel access and block reads go through one bounds-checked index calculation, and writes
 * pass through one step that forces alpha to 1 when the image has none. Reads hand out copies, so
 * changing a returned array leaves the image as it was.
 */
using Engine;
namespace Brelvik.TextureUtility;

/// <summary>
/// A CPU-readable image: pixel (x, y) at index x + y × width. Without alpha (RGB) every pixel reads back opaque.
/// </summary>
internal sealed class PixelBuffer
{
    private readonly Color[] m_Pixels;

    public int Width { get; }
    public int Height { get; }
    public bool HasAlpha { get; }

    public PixelBuffer(int width, int height, bool hasAlpha = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        HasAlpha = hasAlpha;
        m_Pixels = new Color[width * height];
        // A new array holds all-zero colours, alpha included, so an image without alpha needs this
        // fill to read opaque before its first write.
        if (!hasAlpha)
            Array.Fill(m_Pixels, new Color(0, 0, 0));
    }

    public Color GetPixel(int x, int y) => m_Pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => m_Pixels[Index(x, y)] = Stored(color);

    /// <summary>A copy of every pixel.</summary>
    public Color[] GetPixels() => (Color[])m_Pixels.Clone();

    /// <summary>The pixels of a block, in the same order relative to the block.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {blockWidth}, {blockHeight}) lies outside the {Width}x{Height} image.");
        var block = new Color[blockWidth * blockHeight];
        for (var j = 0; j < blockHeight; j++)
            Array.Copy(m_Pixels, Index(x, y + j), block, j * blockWidth, blockWidth);
        return block;
    }

    public void SetPixels(Color[] colors)
    {
        // Checked before the loop, so a wrong length throws with no pixel changed.
        if (colors.Length != m_Pixels.Length)
            throw new ArgumentException($"{colors.Length} colours for a {Width}x{Height} image.", nameof(colors));
        for (var i = 0; i < colors.Length; i++)
            m_Pixels[i] = Stored(colors[i]);
    }

    private Color Stored(Color color) => HasAlpha ? color : color with { A = 1f };

    private int Index(int x, int y)
    {
        // The cast turns a negative into a huge number, so one comparison covers both ends. Each
        // axis is checked because at width 4, (4, 0) would otherwise reach index 4, which is pixel
        // (0, 1).
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width}x{Height} image.");
        return x + y * Width;
    }
}
