using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class TexturePixelTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose()
    {
        RenderTexture.Active = null;
        m_World.Dispose();
    }

    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 10), (byte)(y * 10), 7, 255));
        }
        return texture;
    }

    [Fact]
    public void PixelsRoundTripInRowOrderFromTheBottom()
    {
        var texture = Gradient(4, 3);
        Assert.Equal(new Color32(30, 20, 7, 255), (Color32)texture.GetPixel(3, 2));
        var all = texture.GetPixels();
        Assert.Equal(12, all.Length);
        Assert.Equal(texture.GetPixel(1, 2), all[1 + 2 * 4]);

        var block = texture.GetPixels(1, 1, 2, 2);
        Assert.Equal([texture.GetPixel(1, 1), texture.GetPixel(2, 1), texture.GetPixel(1, 2), texture.GetPixel(2, 2)], block);

        var copy = new Texture2D(4, 3);
        copy.SetPixels(all);
        Assert.Equal(texture.GetPixels32(), copy.GetPixels32());
        copy.SetPixels(0, 0, 2, 2, block);
        Assert.Equal(texture.GetPixel(2, 2), copy.GetPixel(1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.GetPixels(3, 0, 2, 1));
    }

    [Fact]
    public void FormatShapesWhatIsStoredAndApplyPublishesAVersion()
    {
        var rgb = new Texture2D(2, 2, TextureFormat.RGB24);
        rgb.SetPixel(0, 0, new Color(1f, 0.5f, 0f, 0.2f));
        Assert.Equal(new Color32(255, 128, 0, 255), (Color32)rgb.GetPixel(0, 0));
        Assert.True(rgb.HasPendingChanges);

        var before = rgb.Version;
        rgb.Apply(updateMipmaps: false, makeNoLongerReadable: true);
        Assert.True(rgb.Version > before);
        Assert.False(rgb.HasPendingChanges);
        Assert.Throws<InvalidOperationException>(() => rgb.GetPixel(0, 0));
    }

    [Fact]
    public void RenderTextureClearsBlitsAndReadsBackIntoATexture()
    {
        var target = new RenderTexture(8, 8);
        RenderTexture.Active = target;
        GL.Clear(true, true, Color.Red);
        Assert.Equal(Color.Red, target.GetPixel(5, 5));

        var source = Texture2D.Filled(2, 2, Color.Blue);
        source.SetPixel(1, 1, Color.Green);
        source.FilterMode = FilterMode.Point;
        Graphics.Blit(source, target);
        Assert.Equal(Color.Blue, target.GetPixel(0, 0));
        Assert.Equal(Color.Green, target.GetPixel(7, 7));

        var readBack = new Texture2D(4, 4);
        readBack.ReadPixels(new Rect(4, 4, 4, 4), 0, 0);
        readBack.Apply();
        Assert.All(readBack.GetPixels(), c => Assert.Equal(Color.Green, c));

        var offset = new Texture2D(4, 4);
        offset.Clear(Color.White);
        offset.ReadPixels(new Rect(0, 0, 8, 8), 2, 2);
        Assert.Equal(Color.White, offset.GetPixel(1, 1));
        Assert.Equal(Color.Blue, offset.GetPixel(2, 2));
        Assert.Equal(Color.Blue, offset.GetPixel(3, 3));
    }

    [Fact]
    public void FloatRenderTexturesKeepValuesBeyondOneAndSingleChannelKeepsRed()
    {
        var wide = new RenderTexture(2, 2, 0, RenderTextureFormat.ARGBFloat);
        wide.SetPixel(1, 0, new Color(3.5f, -1f, 0.25f, 1f));
        Assert.Equal(new Color(3.5f, -1f, 0.25f, 1f), wide.GetPixel(1, 0));

        var red = new RenderTexture(2, 2, 0, RenderTextureFormat.RFloat);
        red.SetPixel(0, 1, new Color(2f, 5f, 5f, 0f));
        Assert.Equal(new Color(2f, 0f, 0f, 1f), red.GetPixel(0, 1));

        var bytes = new RenderTexture(1, 1);
        bytes.SetPixel(0, 0, new Color(2f, 0.5f, -1f, 1f));
        Assert.Equal((Color)new Color32(255, 128, 0, 255), bytes.GetPixel(0, 0));
    }

    [Fact]
    public void DrawTextureBlendsABrushIntoARectangleWithAPixelMatrix()
    {
        var target = new RenderTexture(10, 10, 0, RenderTextureFormat.ARGBFloat);
        RenderTexture.Active = target;
        GL.Clear(true, true, Color.Black);
        GL.PushMatrix();
        GL.LoadPixelMatrix(0, 10, 10, 0);
        Graphics.DrawTexture(new Rect(0, 0, 2, 3), Texture2D.Filled(1, 1, Color.White), new Rect(0, 0, 1, 1), new Color(1f, 1f, 1f, 0.5f));
        GL.PopMatrix();
        // y runs down from the top with this matrix: the rectangle covers the top-left 2 × 3 pixels.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), target.GetPixel(1, 9));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), target.GetPixel(0, 7));
        Assert.Equal(Color.Black, target.GetPixel(0, 6));
        Assert.Equal(Color.Black, target.GetPixel(2, 9));
    }

    [Fact]
    public void SpriteCoversItsRectAroundThePivot()
    {
        var sprite = Sprite.Create(new Texture2D(64, 32), new Rect(16, 0, 32, 32), new Vector2(0f, 0f), pixelsPerUnit: 32f);
        Assert.Equal(new Rect(0.25f, 0f, 0.5f, 1f), sprite.UvRect);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(1f, 1f, 0f)), sprite.Bounds);
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(new Texture2D(8, 8), new Rect(4, 4, 8, 8), Vector2.Zero));
    }
}
