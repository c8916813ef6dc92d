using Brelvik.Widgets;
using Content.Widgets;
using Engine;
using Engine.Testing;

namespace Game.Tests.Widgets;

/// <summary>The game's flash template gives GlobalFlash a full-screen flash that lets clicks through.</summary>
public class FlashEffectTemplateTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public FlashEffectTemplateTests() => FlashEffectTemplate.Register();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void GlobalFlashShowsTheTemplateOverTheWholeScreenAndHidesItAfterwards()
    {
        FlashEffect.GlobalFlash();
        m_World.Step();

        var flash = FlashEffect.Instance;
        Assert.NotNull(flash);
        var rect = (RectTransform)flash.Transform;
        Assert.Equal(new System.Numerics.Vector2(Screen.Width, Screen.Height), rect.SizeDelta);
        Assert.False(flash.GetComponent<Image>().RaycastTarget);
        Assert.True(flash.GetComponent<Canvas>().Enabled);

        m_World.StepSeconds(0.6f);
        Assert.False(flash.GetComponent<Canvas>().Enabled);
    }
}
