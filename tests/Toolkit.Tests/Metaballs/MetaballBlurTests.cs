using Brelvik.Metaballs;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Metaballs;

public sealed class MetaballBlurTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private MetaballBlur Blur(GameObject on = null, bool withShader = true)
    {
        var go = on ?? new GameObject("Camera", typeof(Camera));
        var blur = go.AddComponent<MetaballBlur>();
        blur.blurShader = withShader ? Shader.Find("Unlit/Texture") : null;
        return blur;
    }

    private static RenderTexture HalfWhite(int width, int height)
    {
        var image = new RenderTexture(width, height, 0, RenderTextureFormat.ARGBFloat);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, x < width / 2 ? Color.White : Color.Black);
        }
        return image;
    }

    [Fact]
    public void TheCamerasFrameIsReplacedByASoftenedCopy()
    {
        var blur = Blur();
        m_World.Step();
        var source = HalfWhite(64, 32);
        var destination = new RenderTexture(64, 32, 0, RenderTextureFormat.ARGBFloat);

        Assert.True(blur.GetComponent<Camera>().RenderImageEffects(source, destination));

        Assert.Equal(1f, destination.GetPixel(2, 16).R, 3);
        Assert.Equal(0f, destination.GetPixel(61, 16).R, 3);
        Assert.InRange(destination.GetPixel(31, 16).R, 0.2f, 0.8f);
        Assert.InRange(destination.GetPixel(34, 16).R, 0.05f, 0.5f);
    }

    [Fact]
    public void AnEvenImageStaysEven()
    {
        var blur = Blur();
        blur.iterations = 0;
        var source = new RenderTexture(1080, 1920);
        source.Clear(new Color(0.2f, 0.4f, 0.6f, 1f));
        var destination = new RenderTexture(1080, 1920);

        blur.OnRenderImage(source, destination);

        Assert.Equal(0.4f, destination.GetPixel(540, 960).G, 2);
        var buffer = RenderTexture.GetTemporary(270, 480);
        Assert.Equal(0.4f, buffer.GetPixel(0, 0).G, 2);
        RenderTexture.ReleaseTemporary(buffer);
    }

    [Fact]
    public void WithoutAShaderItSwitchesItselfOff()
    {
        var blur = Blur(withShader: false);

        m_World.Step();

        Assert.False(blur.Enabled);
    }

    [Fact]
    public void DisablingAnyInstanceDropsTheSharedMaterial()
    {
        var first = Blur();
        var second = Blur(new GameObject("Other", typeof(Camera)));
        m_World.Step();
        var shared = first.material;
        Assert.Same(shared, second.material);

        first.Enabled = false;

        Assert.False(shared);
        Assert.NotSame(shared, second.material);
        Assert.True(second.material);
    }
}
