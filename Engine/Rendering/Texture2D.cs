namespace Engine;

/// <summary>
/// A texture whose pixels live on the CPU (row 0 at the bottom). Pixel writes change the CPU copy only;
/// <see cref="Apply"/> hands them to the backend.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] m_Pixels;
    private int m_Width;
    private int m_Height;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        CheckSize(width, height);
        m_Width = width;
        m_Height = height;
        Format = format;
        MipChain = mipChain;
        m_Pixels = new Color32[width * height];
        Clear(format == TextureFormat.Alpha8 ? new Color32(255, 255, 255, 0) : new Color32(0, 0, 0, 255));
        Version = 1;
    }

    /// <summary>
    /// Decodes an image file (its file name with extension, its bytes) into an applied texture, or null when it cannot;
    /// set by a backend that reads images (the window backend's image loader works without a window too). Image
    /// files in the resources load through it with <see cref="Resources.Load{T}"/>.
    /// </summary>
    public static Func<string, byte[], Texture2D> Decoder { get; set; }

    public override int Width => m_Width;

    public override int Height => m_Height;

    public TextureFormat Format { get; private set; }

    public bool MipChain { get; }

    /// <summary>False after <c>Apply(makeNoLongerReadable: true)</c>: pixel reads and writes then throw.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Changed by each pixel write; <see cref="Apply"/> publishes it.</summary>
    public bool HasPendingChanges { get; private set; }

    /// <summary>A texture of one colour, already applied.</summary>
    public static Texture2D Filled(int width, int height, Color color, string name = null)
    {
        var texture = new Texture2D(width, height) { Name = name ?? string.Empty };
        texture.Clear(color);
        texture.Apply();
        return texture;
    }

    public Color GetPixel(int x, int y)
    {
        CheckReadable();
        return GetTexel(x, y);
    }

    /// <summary>The pixel at normalised coordinates, filtered.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        CheckReadable();
        return Sample(u, v);
    }

    public void SetPixel(int x, int y, Color color)
    {
        CheckReadable();
        if ((uint)x >= (uint)m_Width || (uint)y >= (uint)m_Height)
            return;
        m_Pixels[x + y * m_Width] = Store(color);
        HasPendingChanges = true;
    }

    public Color[] GetPixels() => GetPixels(0, 0, m_Width, m_Height);

    /// <summary>A block of pixels, row by row from its bottom row.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                block[column + row * blockWidth] = m_Pixels[x + column + (y + row) * m_Width];
        }
        return block;
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, m_Width, m_Height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        CheckReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"{colors.Length} colours given for a {blockWidth}×{blockHeight} block.", nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                m_Pixels[x + column + (y + row) * m_Width] = Store(colors[column + row * blockWidth]);
        }
        HasPendingChanges = true;
    }

    public Color32[] GetPixels32()
    {
        CheckReadable();
        return (Color32[])m_Pixels.Clone();
    }

    /// <summary>Copies the pixels into <paramref name="destination"/> without allocating.</summary>
    public void GetPixels32(Span<Color32> destination)
    {
        CheckReadable();
        m_Pixels.AsSpan().CopyTo(destination);
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        CheckReadable();
        if (colors.Length != m_Pixels.Length)
            throw new ArgumentException($"{colors.Length} colours given for a {m_Width}×{m_Height} texture.", nameof(colors));
        for (var i = 0; i < colors.Length; i++)
            m_Pixels[i] = Store(colors[i]);
        HasPendingChanges = true;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Clear(Color color)
    {
        CheckReadable();
        Array.Fill(m_Pixels, Store(color));
        HasPendingChanges = true;
    }

    /// <summary>
    /// Copies a rectangle of the active render target (the screen when no render texture is active; rectangle in
    /// pixels from the bottom-left) to (<paramref name="destX"/>, <paramref name="destY"/>). Parts outside either
    /// side are skipped. Call <see cref="Apply"/> to show the result.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        CheckReadable();
        var target = RenderTexture.Active;
        var sourceWidth = target?.Width ?? Screen.Width;
        var sourceHeight = target?.Height ?? Screen.Height;
        var x0 = System.Math.Max((int)source.X, System.Math.Max(0, (int)source.X - destX));
        var y0 = System.Math.Max((int)source.Y, System.Math.Max(0, (int)source.Y - destY));
        var x1 = System.Math.Min((int)(source.X + source.Width), System.Math.Min(sourceWidth, (int)source.X + m_Width - destX));
        var y1 = System.Math.Min((int)(source.Y + source.Height), System.Math.Min(sourceHeight, (int)source.Y + m_Height - destY));
        x0 = System.Math.Max(x0, 0);
        y0 = System.Math.Max(y0, 0);
        if (x1 <= x0 || y1 <= y0)
            return;
        var width = x1 - x0;
        var height = y1 - y0;
        var block = new Color32[width * height];
        if (target != null)
        {
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                    block[column + row * width] = target.GetPixel(x0 + column, y0 + row);
            }
        }
        else
        {
            Screen.ReadPixels(x0, y0, width, height, block);
        }
        var offsetX = destX - (int)source.X;
        var offsetY = destY - (int)source.Y;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                m_Pixels[x0 + offsetX + column + (y0 + offsetY + row) * m_Width] = Store(block[column + row * width]);
        }
        HasPendingChanges = true;
    }

    /// <summary>Resizes (and optionally re-formats) the texture; the pixels are reset.</summary>
    public void Reinitialize(int width, int height, TextureFormat? format = null)
    {
        CheckSize(width, height);
        m_Width = width;
        m_Height = height;
        Format = format ?? Format;
        m_Pixels = new Color32[width * height];
        IsReadable = true;
        Clear(Format == TextureFormat.Alpha8 ? new Color32(255, 255, 255, 0) : new Color32(0, 0, 0, 255));
    }

    /// <summary>Hands the CPU pixels to the backend. With <paramref name="makeNoLongerReadable"/> the CPU copy is then locked.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        CheckReadable();
        Version++;
        HasPendingChanges = false;
        if (makeNoLongerReadable)
            IsReadable = false;
    }

    /// <summary>
    /// The applied pixels as whatever draws them reads them (bottom row first); valid even when not readable. A
    /// method, so that serialisers of data assets pass it by.
    /// </summary>
    public ReadOnlySpan<Color32> GetPixelData() => m_Pixels;

    protected override Color ReadTexel(int x, int y) => m_Pixels[x + y * m_Width];

    private Color32 Store(Color32 c) => Format switch
    {
        TextureFormat.RGB24 => c with { A = 255 },
        TextureFormat.Alpha8 => new Color32(255, 255, 255, c.A),
        _ => c,
    };

    private Color32 Store(Color c) => Store((Color32)c);

    private void CheckReadable()
    {
        if (!IsReadable)
            throw new InvalidOperationException($"Texture '{Name}' is not readable: it was applied with makeNoLongerReadable.");
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
    }
}
