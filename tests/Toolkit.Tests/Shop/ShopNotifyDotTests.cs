using Brelvik.Shop.Core;
using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.Shop;

public sealed class ShopNotifyDotTests : IDisposable
{
    private readonly ShopScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private ShopNotifyDot MakeDot(params BaseShopCurrencyTab[] tabs)
    {
        var go = new GameObject("Dot");
        var dot = go.AddComponent<ShopNotifyDot>();
        dot.m_NotifyDotObject = new GameObject("Light");
        dot.m_BaseCurrencyTabsToCheck.AddRange(tabs);
        return dot;
    }

    [Theory]
    [InlineData(99, 0, false)]
    [InlineData(100, 0, true)]
    [InlineData(199, 1, false)]
    [InlineData(200, 1, true)]
    [InlineData(1000000, 3, false)]
    public void TheDotLightsWhenATabCanPayItsNextSkin(int coins, int unlocked, bool lit)
    {
        for (var i = 0; i < unlocked; i++)
            m_Scene.Skin(SkinUnlockMethod.Shop, i).Unlock();
        m_Scene.Record.Coins = coins;
        ShopNotifyDot dot = MakeDot(m_Scene.CoinTab);

        m_Scene.World.Step();

        Assert.Equal(lit, dot.m_NotifyDotObject.ActiveSelf);
        Assert.Equal(lit, dot.CanShow);
    }

    [Fact]
    public void WithoutTabsTheDotStaysOff()
    {
        m_Scene.Record.Coins = 1000000;
        ShopNotifyDot dot = MakeDot();
        m_Scene.World.Step();
        Assert.False(dot.m_NotifyDotObject.ActiveSelf);
    }
}
