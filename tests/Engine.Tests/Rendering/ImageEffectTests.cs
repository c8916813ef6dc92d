using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class ImageEffectTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>Adds a fixed amount to the red of every pixel.</summary>
    private sealed class AddRed : Behaviour, IImageEffect
    {
        public float Amount { get; set; } = 0.25f;

        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            for (var y = 0; y < destination.Height; y++)
            {
                for (var x = 0; x < destination.Width; x++)
                    destination.SetPixel(x, y, source.GetPixel(x, y) + new Color(Amount, 0f, 0f, 0f));
            }
        }
    }

    [Fact]
    public void EnabledEffectsRunInOrderEachOnThePreviousResult()
    {
        var go = new GameObject("Camera", typeof(Camera), typeof(AddRed), typeof(AddRed), typeof(AddRed));
        var camera = go.GetComponent<Camera>();
        var effects = go.GetComponents<AddRed>();
        effects[1].Enabled = false;
        var source = new RenderTexture(4, 4, 0, RenderTextureFormat.ARGBFloat);
        var destination = new RenderTexture(4, 4, 0, RenderTextureFormat.ARGBFloat);

        Assert.True(camera.HasImageEffects);
        Assert.True(camera.RenderImageEffects(source, destination));

        Assert.Equal(0.5f, destination.GetPixel(1, 1).R, 5);
        Assert.Equal(0f, source.GetPixel(1, 1).R);
    }

    [Fact]
    public void ACameraWithoutEffectsWritesNothing()
    {
        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>();
        var destination = new RenderTexture(2, 2);
        destination.Clear(Color.White);

        Assert.False(camera.RenderImageEffects(new RenderTexture(2, 2), destination));
        Assert.Equal(Color.White, destination.GetPixel(0, 0));
    }

    [Fact]
    public void AMultiTapBlitAveragesTheOffsetSamples()
    {
        var source = new RenderTexture(4, 1, 0, RenderTextureFormat.ARGBFloat) { FilterMode = FilterMode.Point };
        source.SetPixel(1, 0, Color.White);
        var destination = new RenderTexture(4, 1, 0, RenderTextureFormat.ARGBFloat);

        Graphics.BlitMultiTap(source, destination, new Material("Unlit/Texture"), new Vector2(-1f, 0f), new Vector2(1f, 0f));

        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 0f }, Enumerable.Range(0, 4).Select(x => destination.GetPixel(x, 0).R));
    }
}
