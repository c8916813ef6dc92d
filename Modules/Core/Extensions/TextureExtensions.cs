using System.Numerics;
using Engine;

/// <summary>Painting into render textures.</summary>
public static class TextureExtensions
{
    private const float DEG_TO_RAD = 0.017453292f;

    /// <summary>Clears depth and colour to transparent black; the render target active before is active again afterwards.</summary>
    public static void ClearRT(this RenderTexture renderTexture)
    {
        var previous = RenderTexture.Active;
        RenderTexture.Active = renderTexture;
        GL.Clear(true, true, Color.Clear);
        RenderTexture.Active = previous;
    }

    /// <summary>
    /// Stamps the whole brush, tinted by <paramref name="color"/>, as a square of <paramref name="brushSize"/> pixels
    /// centred on <paramref name="uv"/> (measured from the top-left corner) and turned by <paramref name="angle"/>
    /// degrees. No render target is left active afterwards.
    /// </summary>
    public static void DrawBrushAtUV(this RenderTexture renderTexture, Texture brush, Vector2 uv, float brushSize, Color color, float angle = 0f)
    {
        RenderTexture.Active = renderTexture;
        GL.PushMatrix();
        float width = renderTexture.Width, height = renderTexture.Height;
        GL.LoadPixelMatrix(0f, width, height, 0f);
        float a = MathF.Cos(angle * DEG_TO_RAD), b = MathF.Sin(angle * DEG_TO_RAD);
        float u = uv.X, v = uv.Y;
        var translation = new Vector3((u - (u * a - v * b)) * width, (v - (v * a + u * b)) * height, 0f);
        GL.LoadIdentity();
        GL.MultMatrix(Matrix4x4.CreateRotationZ(angle * DEG_TO_RAD) * Matrix4x4.CreateTranslation(translation));
        var corner = new Vector2(u * width - brushSize / 2f, v * height - brushSize / 2f);
        Graphics.DrawTexture(new Rect(corner.X, corner.Y, brushSize, brushSize), brush, new Rect(0f, 0f, 1f, 1f), color);
        GL.PopMatrix();
        RenderTexture.Active = null;
    }
}
