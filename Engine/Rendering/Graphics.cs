using System.Numerics;

namespace Engine;

/// <summary>Drawing into render textures on the CPU: blits (copies, scaled and offset copies, material passes) and textured rectangles.</summary>
public static class Graphics
{
    [ThreadStatic] private static Color[] s_Scratch;

    public static void SetRenderTarget(RenderTexture target) => RenderTexture.Active = target;

    /// <summary>Copies source into destination, resampled to its size. A null destination (the screen) is not supported.</summary>
    public static void Blit(Texture source, RenderTexture destination) => Blit(source, destination, Vector2.One, Vector2.Zero);

    /// <summary>Copies with the source coordinates scaled then offset: uv' = uv * scale + offset.</summary>
    public static void Blit(Texture source, RenderTexture destination, Vector2 scale, Vector2 offset) =>
        Copy(source, destination, scale, offset, Color.White);

    /// <summary>Runs the material's shader pass (its <see cref="Shader.Blit"/>), or copies tinted by "_Color" when it has none.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material material, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (!CheckTargets(source, destination))
            return;
        if (material.Shader.Blit != null)
            material.Shader.Blit(source, destination, material, pass);
        else
            Copy(source, destination, Vector2.One, Vector2.Zero, material.HasProperty(Shader.ColorId) ? material.Color : Color.White);
    }

    /// <summary>
    /// Fills each destination pixel with the mean of the source sampled at the pixel's place moved by each offset (in
    /// source texels), tinted by the material's "_Color" when it has one: the CPU form of a multi-tap blur pass.
    /// </summary>
    public static void BlitMultiTap(Texture source, RenderTexture destination, Material material, params ReadOnlySpan<Vector2> offsets)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (offsets.IsEmpty)
            throw new ArgumentException("A multi-tap blit needs at least one offset.", nameof(offsets));
        if (!CheckTargets(source, destination))
            return;
        var tint = (material.HasProperty(Shader.ColorId) ? material.Color : Color.White) * (1f / offsets.Length);
        var texelX = 1f / source.Width;
        var texelY = 1f / source.Height;
        int width = destination.Width, height = destination.Height;
        var pixels = Scratch(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var sum = Color.Clear;
                foreach (var offset in offsets)
                    sum += source.Sample(u + offset.X * texelX, v + offset.Y * texelY);
                pixels[x + y * width] = sum * tint;
            }
        }
        destination.WriteAll(pixels);
    }

    /// <summary>
    /// Draws a rectangle of a texture (<paramref name="sourceRect"/> in normalised coordinates) tinted by
    /// <paramref name="color"/> into <paramref name="screenRect"/> of the active render texture, in the coordinates
    /// set through <see cref="GL"/>, alpha-blended over what is there.
    /// </summary>
    public static void DrawTexture(Rect screenRect, Texture texture, Rect sourceRect, Color color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var target = RenderTexture.Active;
        if (target == null)
        {
            Log.Warning("[Graphics] DrawTexture needs an active render texture.");
            return;
        }
        var toPixels = Matrix4x4.CreateScale(screenRect.Width, screenRect.Height, 1f)
            * Matrix4x4.CreateTranslation(screenRect.X, screenRect.Y, 0f) * GL.ToPixels(target.Width, target.Height);
        if (!Matrix4x4.Invert(toPixels, out var fromPixels))
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector3.Transform(new Vector3(i & 1, i >> 1, 0f), toPixels);
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        var x0 = System.Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = System.Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = System.Math.Min(target.Width, (int)MathF.Ceiling(max.X));
        var y1 = System.Math.Min(target.Height, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var local = Vector3.Transform(new Vector3(x + 0.5f, y + 0.5f, 0f), fromPixels);
                if (local.X < 0f || local.X >= 1f || local.Y < 0f || local.Y >= 1f)
                    continue;
                var src = texture.Sample(sourceRect.X + local.X * sourceRect.Width, sourceRect.Y + local.Y * sourceRect.Height) * color;
                var dst = target.GetPixel(x, y);
                var a = src.A;
                target.SetPixel(x, y, new Color(
                    src.R * a + dst.R * (1f - a), src.G * a + dst.G * (1f - a), src.B * a + dst.B * (1f - a), a + dst.A * (1f - a)));
            }
        }
    }

    public static void DrawTexture(Rect screenRect, Texture texture) => DrawTexture(screenRect, texture, new Rect(0, 0, 1, 1), Color.White);

    private static void Copy(Texture source, RenderTexture destination, Vector2 scale, Vector2 offset, Color tint)
    {
        if (!CheckTargets(source, destination))
            return;
        var width = destination.Width;
        var height = destination.Height;
        var pixels = Scratch(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width * scale.X + offset.X;
                var v = (y + 0.5f) / height * scale.Y + offset.Y;
                pixels[x + y * width] = source.Sample(u, v) * tint;
            }
        }
        destination.WriteAll(pixels);
    }

    /// <summary>
    /// A buffer of <paramref name="count"/> pixels the blits fill before writing the destination in one go (so a texture
    /// can be its own source), kept per thread and grown when short.
    /// </summary>
    private static Span<Color> Scratch(int count)
    {
        if (s_Scratch == null || s_Scratch.Length < count)
            s_Scratch = new Color[count];
        return s_Scratch.AsSpan(0, count);
    }

    private static bool CheckTargets(Texture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (destination != null)
            return true;
        Log.Warning("[Graphics] Blitting to the screen is not supported; blit into a render texture.");
        return false;
    }
}
