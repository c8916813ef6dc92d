using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class ScreenshotRegionTests : IDisposable
{
    /// <summary>A screen whose pixel (x, y) has red x and green y.</summary>
    private sealed class GradientScreen : IScreenCapture
    {
        public void ReadPixels(int x, int y, int width, int height, Span<Color32> into)
        {
            for (var row = 0; row < height; row++)
                for (var column = 0; column < width; column++)
                    into[column + row * width] = new Color32((byte)(x + column), (byte)(y + row), 0);
        }
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Input = new();
    private readonly RectTransform m_Canvas;

    public ScreenshotRegionTests()
    {
        Engine.Input.Source = m_Input;
        m_Input.SetScreen(ScreenMetrics.Full(200, 100, 0f));
        Screen.Capture = new GradientScreen();
        m_Canvas = (RectTransform)new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        m_World.Step();
    }

    public void Dispose()
    {
        Screen.Capture = null;
        m_World.Dispose();
    }

    private ScreenshotRegion Region(Vector2 position, Vector2 size)
    {
        var go = new GameObject("Region", typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(m_Canvas, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        m_World.Step();
        return go.AddComponent<ScreenshotRegion>();
    }

    [Fact]
    public void CopiesThePixelsUnderTheRectangleIntoOneTexture()
    {
        var region = Region(new Vector2(10f, 20f), new Vector2(30f, 40f));

        var texture = region.TakeScreenshot();

        Assert.Equal((30, 40), (texture.Width, texture.Height));
        Assert.Equal(new Rect(10, 20, 30, 40), region.m_ScreenshotRect);
        var corner = texture.GetPixels32()[0];
        Assert.Equal((10, 20), (corner.R, corner.G));
        Assert.Same(texture, region.TakeScreenshot());
    }

    [Fact]
    public void RectangleIsFixedAtTheFirstCapture()
    {
        var region = Region(new Vector2(10f, 20f), new Vector2(30f, 40f));
        region.TakeScreenshot();

        ((RectTransform)region.Transform).SizeDelta = new Vector2(5f, 5f);
        m_World.Step();
        var texture = region.TakeScreenshot();

        Assert.Equal((30, 40), (texture.Width, texture.Height));
    }

    [Fact]
    public void RegionWithoutAreaIsRefusedWithAnError()
    {
        using var log = new TestLog();
        var region = Region(new Vector2(10f, 20f), new Vector2(0f, 40f));

        Assert.Null(region.TakeScreenshot());
        Assert.Contains(log.Messages(LogSeverity.Error), m => m.Contains("[ScreenshotRegion]"));
    }

    [Fact]
    public void CallbackRoutineDeliversTheTextureAtTheEndOfTheFrame()
    {
        var region = Region(new Vector2(0f, 0f), new Vector2(8f, 8f));
        Texture2D delivered = null;

        region.StartRoutine(region.TakeScreenshotWithCallback(t => delivered = t));
        Assert.Null(delivered);
        m_World.Step();

        Assert.NotNull(delivered);
        Assert.Equal(8, delivered.Width);
    }
}
