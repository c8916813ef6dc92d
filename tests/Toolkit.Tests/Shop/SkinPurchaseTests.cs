using Brelvik.Controls;
using Brelvik.Shop.Core;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Shop;

public sealed class SkinPurchaseTests : IDisposable
{
    private ShopScene m_Scene = new();

    public void Dispose()
    {
        ControlManager.Instance.ReleaseLock(BaseShopCurrencyTab.CONTROL_LOCK_ID);
        m_Scene.Dispose();
    }

    private void Rebuild(int shopSkins, int[] prices = null)
    {
        m_Scene.Dispose();
        m_Scene = new ShopScene(shopSkins: shopSkins, prices: prices);
    }

    private List<int> UnlockedShopSkins() => m_Scene.Record.UnlockedSkins.Where(id => id >= 100 && id < 200).ToList();

    private void Buy() => m_Scene.CoinTab.m_BaseBuyButton.Button.Press();

    [Theory]
    [InlineData(99, 0, "Not enough currency")]
    [InlineData(5000, 3, "Every skin unlocked!")]
    public void APurchaseRefusedSpendsNothingAndSaysWhy(int coins, int alreadyUnlocked, string message)
    {
        for (var i = 0; i < alreadyUnlocked; i++)
            m_Scene.Skin(SkinUnlockMethod.Shop, i).Unlock();
        m_Scene.Record.Coins = coins;
        m_Scene.Open();

        Buy();

        Assert.Equal(message, m_Scene.BannerText.Text);
        Assert.Equal(coins, m_Scene.Record.Coins);
        Assert.Equal(alreadyUnlocked, UnlockedShopSkins().Count);
        Assert.False(ControlManager.Instance.Locked);
    }

    [Fact]
    public void TheLastLockedSkinIsBoughtUnlockedAndEquippedInTheSameFrame()
    {
        m_Scene.Skin(SkinUnlockMethod.Shop, 0).Unlock();
        m_Scene.Skin(SkinUnlockMethod.Shop, 2).Unlock();
        m_Scene.Record.Coins = 300;
        m_Scene.Open();
        m_Scene.CoinTab.m_BaseBuyButton.CheckAvailableButton();
        Assert.Equal("<sprite name=“Coins”> 300", m_Scene.CoinTab.m_BaseBuyButton.m_PriceText.Text);

        Buy();

        Assert.Equal(0, m_Scene.Record.Coins);
        Assert.Contains(101, m_Scene.Record.UnlockedSkins);
        Assert.Equal(new[] { 101 }, m_Scene.Equipped);
        Assert.False(ControlManager.Instance.Locked);
        Assert.True(m_Scene.CoinTab.m_BaseBuyButton.m_UninteractableButton.ActiveSelf);
        Assert.False(m_Scene.CoinTab.m_BaseBuyButton.m_InteractableVisual.ActiveSelf);
    }

    [Fact]
    public void WithTwoLockedSkinsTheRouletteAlternatesUnderTheShopLockAndUnlocksTheLastShown()
    {
        Rebuild(shopSkins: 2);
        m_Scene.Record.Coins = 150;
        m_Scene.Open();

        Buy();
        Assert.Equal(50, m_Scene.Record.Coins);
        Assert.True(ControlManager.Instance.Locked);

        var shown = new List<int>();
        var frames = 0;
        while (UnlockedShopSkins().Count == 0)
        {
            Assert.True(ControlManager.Instance.Locked);
            m_Scene.World.Step();
            frames++;
            SkinButton selected = m_Scene.CoinTab.m_SkinButtons.Single(b => b.m_IsSelected);
            if (shown.Count == 0 || shown[^1] != selected.SkinId)
                shown.Add(selected.SkinId);
            Assert.True(frames < 200);
        }

        Assert.InRange(frames * TestWorld.FrameTime, 2.95f, 3.05f);
        Assert.False(ControlManager.Instance.Locked);
        Assert.Equal(9, shown.Count);
        Assert.Equal(new[] { shown[^1] }, UnlockedShopSkins());
        Assert.Equal(new[] { shown[^1] }, m_Scene.Equipped);
        Assert.Equal("<sprite name=“Coins”> 200", m_Scene.CoinTab.m_BaseBuyButton.m_PriceText.Text);
        Assert.Equal(m_Scene.Own, m_Scene.PreviewMaterials()[0]);
    }

    [Fact]
    public void ARouletteCutShortStillUnlocksTheSkinItShowedAndFreesInput()
    {
        m_Scene.Record.Coins = 100;
        m_Scene.Open();
        Buy();
        m_Scene.World.StepSeconds(1f);
        SkinButton showing = m_Scene.CoinTab.m_SkinButtons.Single(b => b.m_IsSelected);

        m_Scene.CoinTab.GameObject.SetActive(false);

        Assert.False(ControlManager.Instance.Locked);
        Assert.Equal(new[] { showing.SkinId }, UnlockedShopSkins());
        Assert.Equal(0, m_Scene.Record.Coins);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 300)]
    public void ThePriceFollowsTheUnlockedCountOfTheWholeMethod(int unlockedElsewhere, int price)
    {
        for (var i = 0; i < unlockedElsewhere; i++)
            m_Scene.Skin(SkinUnlockMethod.Shop, i).Unlock();
        Assert.Equal(price, m_Scene.CoinTab.GetSkinPrice());
    }

    [Fact]
    public void AShortPriceTableRepeatsItsLastPriceWithAWarning()
    {
        Rebuild(shopSkins: 3, prices: new[] { 100 });
        m_Scene.Skin(SkinUnlockMethod.Shop, 0).Unlock();

        Assert.Equal(100, m_Scene.CoinTab.GetSkinPrice());
        Assert.Contains(m_Scene.Log.Messages(LogSeverity.Warning), m => m.Contains("skin prices"));
    }

    [Fact]
    public void ThePriceTextTurnsRedWhileTheCoinsAreShortAtTheLastRefresh()
    {
        RichTextLabel price = m_Scene.CoinTab.m_BaseBuyButton.m_PriceText;
        Assert.Equal(Color.Red, price.Color);

        m_Scene.Record.Coins = 100;
        Assert.Equal(Color.Red, price.Color);
        m_Scene.CoinTab.m_BaseBuyButton.CheckAvailableButton();
        Assert.Equal(Color.White, price.Color);
        Assert.Equal("<sprite name=“Coins”> 1000", m_Scene.CoinTab.m_RewardedAdText.Text);
    }

    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 0)]
    public void AVideoPaysItsRewardOnceAndOnlyWhenEarned(bool rewarded, int coins)
    {
        var earned = new List<int>();
        m_Scene.DataManager.OnCoinsEarned += (value, _) => earned.Add(value);
        var video = m_Scene.CoinTab.m_RewardedAdButton;
        video.Interactable = true;

        video.Press();
        video.Press();
        video.OnRewardedAdCompleted.Invoke(rewarded);
        video.OnRewardedAdCompleted.Invoke(true);

        Assert.Equal(coins, m_Scene.Record.Coins);
        Assert.Equal(rewarded ? new[] { 1000 } : Array.Empty<int>(), earned);
    }
}
