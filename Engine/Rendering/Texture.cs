namespace Engine;

/// <summary>
/// Base of textures: a grid of pixels, row 0 at the bottom, addressed x + y * width.
/// <see cref="Version"/> changes whenever the pixels a backend should show change.
/// </summary>
public abstract class Texture : EngineObject
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Raised by every change a backend must upload.</summary>
    public int Version { get; protected set; }

    /// <summary>The pixel at integer coordinates, clamped or wrapped by <see cref="WrapMode"/>.</summary>
    public Color GetTexel(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = (x % Width + Width) % Width;
            y = (y % Height + Height) % Height;
        }
        else
        {
            x = System.Math.Clamp(x, 0, Width - 1);
            y = System.Math.Clamp(y, 0, Height - 1);
        }
        return ReadTexel(x, y);
    }

    /// <summary>The colour at normalised coordinates (0, 0 bottom-left), filtered by <see cref="FilterMode"/>.</summary>
    public Color Sample(float u, float v)
    {
        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        if (FilterMode == FilterMode.Point)
            return GetTexel((int)MathF.Round(x), (int)MathF.Round(y));
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(GetTexel(x0, y0), GetTexel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetTexel(x0, y0 + 1), GetTexel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>The stored pixel at coordinates already inside the texture.</summary>
    protected abstract Color ReadTexel(int x, int y);

    protected void CheckBlock(int x, int y, int width, int height)
    {
        if (width < 0 || height < 0 || x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {width}×{height}) lies outside the {Width}×{Height} texture.");
    }
}
