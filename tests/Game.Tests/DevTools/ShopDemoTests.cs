using System.Numerics;
using Brelvik.Shop.Core;
using Brelvik.Shop.Demo;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Content.Demos;
using Engine;

namespace Game.Tests.DevTools;

/// <summary>The shop demo gives a first skin on a first launch, keeps its record apart from the game's and counts coins.</summary>
[Collection(RECORD_TYPE)]
public class ShopDemoTests : DemoScene
{
    [Fact]
    public void AFirstLaunchUnlocksAndSelectsTheFirstShopSkinAndOpensOnTheMenu()
    {
        Load(DemoScenes.Shop);

        var data = DEMO_ShopDataManager.Instance.Data;
        Assert.Equal(new[] { (int)SkinUnlockMethod.Shop }, data.UnlockedSkins);
        Assert.Equal((int)SkinUnlockMethod.Shop, data.CurrentSkinId);
        Assert.Equal(State.MENU, BaseGameManager.Instance.CurrentState);
        Assert.True(Find<DEMO_ShopInterfaceManager>().m_CNV_MENU.GetComponent<Canvas>().Enabled);
    }

    [Fact]
    public void ARecordWithAnUnlockedSkinIsLeftAsItIsAndTheGameRecordIsNeverTouched()
    {
        var stored = new DEMO_ShopData { CurrentSkinId = 103 };
        stored.UnlockedSkins.Add(103);
        Save.SaveType = typeof(DEMO_ShopData);
        Save.Store(stored, DEMO_ShopDataManager.SAVE_KEY);
        Load(DemoScenes.Shop);

        Assert.Equal(new[] { 103 }, DEMO_ShopDataManager.Instance.Data.UnlockedSkins);
        Assert.Equal(103, DEMO_ShopDataManager.Instance.Data.CurrentSkinId);
        m_World.World.Pause(true);
        Assert.False(Prefs.HasKey(Save.KEYNAME));
        Assert.Contains("103", Prefs.GetString(DEMO_ShopDataManager.SAVE_KEY));
    }

    [Fact]
    public void CoinsSpentCountTheCounterDownOverAFifthOfASecondWithoutSprites()
    {
        Load(DemoScenes.Shop);
        var manager = DEMO_ShopDataManager.Instance;
        manager.Data.Coins = 500;
        var coins = Find<DEMO_ShopCanvasCoins>();
        coins.m_CoinText.SetValue(500);
        coins.m_DisplayedValue = 500;

        manager.SpendCoins(200);
        m_World.Step(6);
        Assert.InRange(coins.m_CoinText.Value, 301, 499);
        m_World.StepSeconds(0.2f);
        Assert.Equal(300, coins.m_CoinText.Value);
        Assert.Equal(0, coins.m_SpriteBurstSpawner.RemainingSprites);
    }

    [Fact]
    public void CoinsWonBurstTenSpritesAndTheCounterReachesTheGain()
    {
        Load(DemoScenes.Shop);
        var coins = Find<DEMO_ShopCanvasCoins>();

        DEMO_ShopDataManager.Instance.WinCoins(500);
        Assert.Equal(10, coins.m_SpriteBurstSpawner.RemainingSprites);
        m_World.StepSeconds(2.5f);

        Assert.Equal(500, coins.m_DisplayedValue);
        Assert.Equal(500, coins.m_CoinText.Value);
    }

    [Fact]
    public void ThePriceTurnsWhiteAsSoonAsTheCoinsCoverItAndRedAgainWhenTheyNoLongerDo()
    {
        Load(DemoScenes.Shop);
        var buy = Find<SoftCurrencyBuyButton>();
        var manager = DEMO_ShopDataManager.Instance;
        Assert.Equal(buy.m_NoCoinsColor, buy.m_PriceText.Color);

        manager.WinCoins(500);
        Assert.Equal(buy.m_DefaultColor, buy.m_PriceText.Color);
        manager.SpendCoins(200);
        Assert.Equal(buy.m_NoCoinsColor, buy.m_PriceText.Color);
    }

    [Fact]
    public void TheCoinCounterAndTheBannerDrawOverTheShopAndAnOwnedSkinStandsOutFromTheLockedOnes()
    {
        Load(DemoScenes.Shop);
        var screens = Find<DEMO_ShopInterfaceManager>();
        BaseGameManager.Instance.InShop();
        m_World.StepSeconds(0.5f);

        var shop = screens.m_CNV_SHOP.Transform;
        Assert.True(screens.m_CNV_COINS.Transform.GetSiblingIndex() > shop.GetSiblingIndex());
        Assert.True(DrawOrder(Find<CanvasBannerMessage>().Transform) > DrawOrder(shop));
        var buttons = shop.GetComponentsInChildren<SkinButton>();
        var owned = buttons.Single(b => b.IsUnlocked);
        var locked = buttons.First(b => !b.IsUnlocked);
        var backdrop = shop.GetComponentsInChildren<Image>().First();
        Assert.True(Brightness(owned) > Brightness(backdrop) + 0.25f, $"owned {Brightness(owned)} on a backdrop of {Brightness(backdrop)}");
        Assert.True(Brightness(owned) > Brightness(locked) + 0.15f, $"owned {Brightness(owned)}, locked {Brightness(locked)}");
        Assert.True(owned.m_VisualSkin.GameObject.ActiveInHierarchy && owned.m_SelectedObject.ActiveInHierarchy);
    }

    /// <summary>The place of a screen object in the order the canvas draws (depth-first, parents before children).</summary>
    private static int DrawOrder(Transform target)
    {
        var all = target.Root.GetComponentsInChildren<Transform>(true).ToList();
        return all.IndexOf(target);
    }

    /// <summary>The brightness of the last image drawn over most of a tile (its face or an active look over it).</summary>
    private static float Brightness(SkinButton button)
    {
        var size = ((RectTransform)button.Transform).SizeDelta;
        return Brightness(button.GetComponentsInChildren<Image>()
            .Last(image => image.GameObject.ActiveInHierarchy && Vector2.Distance(image.RectTransform.SizeDelta, size) < 30f));
    }

    private static float Brightness(Image image) => (image.Color.R + image.Color.G + image.Color.B) / 3f;
}
