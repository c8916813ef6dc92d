using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class MenuScreenTests
{
    [Fact]
    public void TheFirstLevelStartsWithoutTheMenuAndItsMenuOffersNoBuying()
    {
        using var scene = ScreenScene.Create(level: 0);
        var menu = scene.Screen<CanvasMenu>();
        scene.World.StepSeconds(0.4f);
        Assert.Equal(State.INGAME, ScreenScene.State);
        Assert.False(ScreenScene.Shown(menu));

        GameManager.Instance.Lose();
        scene.World.StepSeconds(1f);
        scene.Screen<CanvasLose>().ButtonRetry();
        scene.World.StepSeconds(0.6f);

        Assert.True(ScreenScene.Shown(menu));
        Assert.False(menu.m_ButtonBuyUnit.ActiveSelf);
        Assert.False(menu.m_RewardedPay.ActiveSelf);
    }

    [Fact]
    public void TheMenuShowsThePriceTheFreeUnitsAndTheAffordableLook()
    {
        using var scene = ScreenScene.Create(level: 3, coins: 150);
        var menu = scene.Screen<CanvasMenu>();

        Assert.True(ScreenScene.Shown(menu));
        Assert.True(menu.m_ButtonBuyUnit.ActiveSelf);
        Assert.Equal("100", menu.m_PriceText[0].Text);
        Assert.Equal("5/5", menu.m_RewardedCountText[0].Text);
        Assert.True(menu.m_ButtonPayEnable.ActiveSelf);
        Assert.False(menu.m_ButtonPayDisable.ActiveSelf);
    }

    [Fact]
    public void ACoinChangeSwitchesTheBuyLookAFifthOfASecondLater()
    {
        using var scene = ScreenScene.Create(level: 3, coins: 150);
        var menu = scene.Screen<CanvasMenu>();

        DataManager.Instance.SpendCoins(100);
        scene.World.StepSeconds(0.15f);
        Assert.True(menu.m_ButtonPayEnable.ActiveSelf);
        scene.World.StepSeconds(0.1f);
        Assert.False(menu.m_ButtonPayEnable.ActiveSelf);
        Assert.True(menu.m_ButtonPayDisable.ActiveSelf);

        DataManager.Instance.WinCoins(60);
        scene.World.StepSeconds(0.25f);
        Assert.True(menu.m_ButtonPayEnable.ActiveSelf);
    }

    [Theory]
    [InlineData(40, false, "Not enough coins")]
    [InlineData(150, true, "The board is full, try to merge")]
    [InlineData(40, true, "The board is full, try to merge")]
    public void BuyingThatCannotGoAheadOnlyShowsABanner(int coins, bool boardFull, string banner)
    {
        using var scene = ScreenScene.Create(level: 3, coins: coins, boardFull: boardFull);

        scene.Screen<CanvasMenu>().BuyUnitCurrency();

        Assert.Equal(banner, ScreenScene.BannerText);
        Assert.Equal(State.MENU, ScreenScene.State);
    }

    [Fact]
    public void WithNoRoomOnTheBoardBothBuyButtonsLookUnavailableWhateverTheCoins()
    {
        using var scene = ScreenScene.Create(level: 3, coins: 5000, boardFull: true);
        var menu = scene.Screen<CanvasMenu>();
        var freeUnit = menu.m_RewardedPay.GetComponent<RewardedUnitAdsButton>();
        freeUnit.ChangeButtonAspect(true);

        Assert.False(menu.m_ButtonPayEnable.ActiveSelf);
        Assert.True(menu.m_ButtonPayDisable.ActiveSelf);
        Assert.True(freeUnit.m_BoardFull.ActiveSelf);
        Assert.False(freeUnit.m_ClaimAds.ActiveSelf);
        Assert.False(freeUnit.m_RewardedAdButton.GameObject.ActiveSelf);

        freeUnit.m_Button.OnClick.Invoke();
        Assert.Equal("The board is full, try to merge", ScreenScene.BannerText);
    }

    [Fact]
    public void PlayStartsTheRun()
    {
        using var scene = ScreenScene.Create(level: 3);

        scene.Screen<CanvasMenu>().Play();
        scene.World.Step();

        Assert.Equal(State.INGAME, ScreenScene.State);
        Assert.True(ScreenScene.Shown(scene.Screen<CanvasInGame>()));
        Assert.False(ScreenScene.Shown(scene.Screen<CanvasMenu>()));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void TheBossAnnouncementPlaysBeforeABossLevel(int level, bool announced)
    {
        using var scene = ScreenScene.Create(level: level);
        var menu = scene.Screen<CanvasMenu>();

        scene.World.StepSeconds(1.2f);

        Assert.Equal(announced ? 1f : 0f, menu.m_Group.Alpha, 2);
    }

    [Fact]
    public void BackFromTheUnitSelectionTheMenuIsAtFullScaleWithNoAnnouncement()
    {
        using var scene = ScreenScene.Create(level: 2);
        var menu = scene.Screen<CanvasMenu>();
        scene.World.StepSeconds(3f);
        GameManager.Instance.InSelectUnit();
        scene.World.Step();

        GameManager.Instance.InMenu();
        scene.World.StepSeconds(1.2f);

        Assert.All(menu.m_Tweens, t => Assert.Equal(System.Numerics.Vector3.One, t.Transform.LocalScale));
        Assert.Equal(0f, menu.m_Group.Alpha);
    }
}
