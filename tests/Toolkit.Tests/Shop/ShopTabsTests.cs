using Brelvik.Shop.Core;
using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.Shop;

public sealed class ShopTabsTests : IDisposable
{
    private ShopScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private static bool IsOpen(BaseShopTab tab) => tab.m_Content.ActiveSelf && tab.m_VisualOn.ActiveSelf && !tab.m_VisualOff.ActiveSelf;

    [Fact]
    public void EveryShowOpensTheFirstTabAndATabClickSwitchesToIt()
    {
        Assert.Equal(new BaseShopTab[] { m_Scene.CoinTab, m_Scene.SecondTab }, m_Scene.Shop.BaseTabs);
        Assert.Equal(new[] { 100, 101, 102 }, m_Scene.CoinTab.m_SkinButtons.Select(b => b.SkinId));
        Assert.Equal(new[] { 200, 201 }, m_Scene.SecondTab.m_SkinButtons.Select(b => b.SkinId));

        m_Scene.Open();
        Assert.True(IsOpen(m_Scene.CoinTab));
        Assert.False(IsOpen(m_Scene.SecondTab));

        m_Scene.SecondTab.m_TabButton.Press();
        Assert.True(IsOpen(m_Scene.SecondTab));
        Assert.False(IsOpen(m_Scene.CoinTab));

        m_Scene.Shop.m_CloseButton.Press();
        Assert.Equal(State.MENU, m_Scene.Game.CurrentState);
        m_Scene.World.Step(2);
        m_Scene.Open();
        Assert.True(IsOpen(m_Scene.CoinTab));
        Assert.False(IsOpen(m_Scene.SecondTab));
    }

    [Fact]
    public void ReopeningTheOpenTabRefreshesItsButtonsAndPreviewsTheEquippedSkinAgain()
    {
        m_Scene.Skin(SkinUnlockMethod.Shop, 1).Unlock();
        m_Scene.Record.CurrentSkinId = 101;
        m_Scene.Open();
        m_Scene.CoinButton(0).m_Button.Press();
        m_Scene.World.Step();
        Assert.All(m_Scene.PreviewMaterials(), m => Assert.Same(m_Scene.Hidden, m));

        m_Scene.CoinTab.m_TabButton.Press();
        m_Scene.World.Step();

        Assert.True(m_Scene.CoinButton(1).m_SelectedObject.ActiveSelf);
        Assert.False(m_Scene.CoinButton(0).m_SelectedObject.ActiveSelf);
        Assert.All(m_Scene.PreviewMaterials(), m => Assert.Same(m_Scene.Own, m));
    }

    [Fact]
    public void TheComingSoonTabOpensItsContentAndSaysSo()
    {
        m_Scene.Dispose();
        m_Scene = new ShopScene(comingSoon: true);
        m_Scene.Open();

        m_Scene.SecondTab.m_TabButton.Press();

        Assert.True(IsOpen(m_Scene.SecondTab));
        Assert.Equal(ComingSoonTab.COMING_SOON_MESSAGE, m_Scene.BannerText.Text);
        Assert.Equal("Coming Soon!", ComingSoonTab.COMING_SOON_MESSAGE);
    }

    [Fact]
    public void TheBumpShakeAlwaysStartsFromScaleOne()
    {
        Transform surface = m_Scene.Shop.m_RawImage.Transform;
        m_Scene.Shop.BumpFeedbackVisualization(0);
        m_Scene.World.StepSeconds(0.3f);
        Assert.NotEqual(System.Numerics.Vector3.One, surface.LocalScale);

        m_Scene.Shop.BumpFeedbackVisualization(7);
        Assert.Equal(System.Numerics.Vector3.One, surface.LocalScale);
        m_Scene.World.StepSeconds(1.1f);
        Assert.Equal(1f, surface.LocalScale.X, 3);
    }
}
