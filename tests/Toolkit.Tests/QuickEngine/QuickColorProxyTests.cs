using Engine;
using Engine.Testing;
using static Brelvik.QuickEngine.QuickEngine;

namespace Toolkit.Tests.QuickEngine;

public class QuickColorProxyTests : IDisposable
{
    private static readonly Color s_Start = new(0.1f, 0.2f, 0.3f, 0.4f);

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void SpriteColourChannelsChangeAlone()
    {
        var sprite = m_World.Object("sprite", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>();
        sprite.Color = s_Start;

        color(sprite).b = 0.9f;
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.4f), sprite.Color);

        color(sprite).a = 0f;
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0f), sprite.Color);

        var proxy = color(sprite);
        sprite.Color = Color.White;
        Assert.Equal(1f, proxy.r);
    }

    [Fact]
    public void ImageColourChannelsChangeAlone()
    {
        var image = m_World.Object("icon", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        image.Color = s_Start;

        color(image).b = 0.9f;
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.4f), image.Color);

        color(image).a = 0f;
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0f), image.Color);
    }

    [Fact]
    public void MaterialColourWorksOnMainColorUnlessNamed()
    {
        var material = new Material(Shader.Find("Standard"));
        material.SetColor("_MainColor", s_Start);
        material.SetColor("_Color", Color.Black);

        color(material).g = 0.8f;
        color(material, "_Color").r = 0.5f;

        Assert.Equal(new Color(0.1f, 0.8f, 0.3f, 0.4f), material.GetColor("_MainColor"));
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), material.GetColor("_Color"));
        Assert.Equal(0.8f, color(material).g);
    }
}
