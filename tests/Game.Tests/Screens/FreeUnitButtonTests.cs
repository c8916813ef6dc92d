using Brelvik.SavedPrefsFields;
using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class FreeUnitButtonTests
{
    [Fact]
    public void WithTodaysUnitsUsedUpTheButtonCountsDownToTheRefill()
    {
        using var scene = ScreenScene.Create(level: 3);
        var button = FreeUnit(scene);
        ScreenScene.Record.RewardedNewUnitCount = 0;
        RefillIn(button, new TimeSpan(2, 3, 4).Add(TimeSpan.FromMilliseconds(500)));
        scene.World.Step();

        button.OnClick();

        Assert.Equal("REFILL IN : 02:03:04", ScreenScene.BannerText);
        Assert.Equal("02:03:04", button.m_TimeTextField.Text);
    }

    [Fact]
    public void ARefillTimePassedWithTheCountUsedUpRefillsAtOnceAndStoresIt()
    {
        using var scene = ScreenScene.Create(level: 3);
        var button = FreeUnit(scene);
        ScreenScene.Record.RewardedNewUnitCount = 0;
        RefillIn(button, TimeSpan.FromSeconds(-30));

        scene.World.Step();

        Assert.Equal(5, ScreenScene.Record.RewardedNewUnitCount);
        Assert.InRange(button.m_SavedPrefsTimestamp.Value - DateTime.Now.AddDays(1).ToTimestamp(), -5, 0);
        Assert.Equal(button.m_SavedPrefsTimestamp.Value, new DoubleSavedPrefsField(RewardedUnitAdsButton.TIMESTAMP_FIELD, 0).Value);
        Assert.Contains("<RewardedNewUnitCount>5</RewardedNewUnitCount>", Engine.Prefs.GetString("SAVE"));
        Assert.True(button.m_NoClaimAds.ActiveSelf);
    }

    [Fact]
    public void UnitsLeftWhenTheRefillTimePassesAreUsedUpFirst()
    {
        using var scene = ScreenScene.Create(level: 3);
        var button = FreeUnit(scene);
        ScreenScene.Record.RewardedNewUnitCount = 2;
        RefillIn(button, TimeSpan.FromSeconds(-30));
        scene.World.Step(3);
        Assert.Equal(2, ScreenScene.Record.RewardedNewUnitCount);

        ScreenScene.Record.RewardedNewUnitCount = 0;
        scene.World.Step();

        Assert.Equal(5, ScreenScene.Record.RewardedNewUnitCount);
    }

    [Theory]
    [InlineData(true, 3, true, false, false)]
    [InlineData(true, 0, false, false, true)]
    [InlineData(false, 3, false, true, false)]
    public void TheLookFollowsTheVideoAndTheCount(bool ready, int count, bool claim, bool noVideo, bool usedUp)
    {
        using var scene = ScreenScene.Create(level: 3);
        var button = FreeUnit(scene);
        ScreenScene.Record.RewardedNewUnitCount = count;

        button.ChangeButtonAspect(ready);

        Assert.Equal(claim, button.m_ClaimAds.ActiveSelf);
        Assert.Equal(claim, button.m_RewardedAdButton.GameObject.ActiveSelf);
        Assert.Equal(!claim, button.m_Button.GameObject.ActiveSelf);
        Assert.Equal(noVideo, button.m_NoClaimAds.ActiveSelf);
        Assert.Equal(usedUp, button.m_NoMoreAds.ActiveSelf);
        Assert.Equal(count + "/5", button.m_RewardedCountText[0].Text);
    }

    [Fact]
    public void AFailedVideoOpensNothingAndAFullBoardIsToldBeforeTheSelection()
    {
        using var scene = ScreenScene.Create(level: 3, boardFull: true);
        var button = FreeUnit(scene);

        button.m_RewardedAdButton.OnRewardedAdCompleted.Invoke(false);
        Assert.Equal("An error occurred", ScreenScene.BannerText);
        Assert.Equal(State.MENU, ScreenScene.State);
        scene.World.StepSeconds(2.5f);

        button.m_RewardedAdButton.OnRewardedAdCompleted.Invoke(true);
        Assert.Equal("The board is full, try to merge", ScreenScene.BannerText);
        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.Equal(5, ScreenScene.Record.RewardedNewUnitCount);
    }

    [Fact]
    public void WithVideosButNoneReadyThePlainButtonSaysSo()
    {
        using var scene = ScreenScene.Create(level: 3);

        FreeUnit(scene).m_Button.OnClick.Invoke();

        Assert.Equal("No ads to display", ScreenScene.BannerText);
    }

    private static RewardedUnitAdsButton FreeUnit(ScreenScene scene) =>
        scene.Screen<CanvasMenu>().m_RewardedPay.GetComponent<RewardedUnitAdsButton>();

    private static void RefillIn(RewardedUnitAdsButton button, TimeSpan left) =>
        button.m_SavedPrefsTimestamp.SetValue(DateTime.Now.Add(left).ToTimestamp());
}
