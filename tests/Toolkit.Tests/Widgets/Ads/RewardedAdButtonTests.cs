using Brelvik.MobileToolkit.Ads;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;
using Toolkit.Tests.MobileToolkit.Ads;

namespace Toolkit.Tests.Widgets.Ads;

public class RewardedAdButtonTests : AdManagerFixture
{
    private readonly List<string> m_Events = new();

    private RewardedAdButton NewButton(string placement = "bonus", bool inPlaytests = false)
    {
        var button = new GameObject("reward", typeof(RectTransform), typeof(RewardedAdButton)).GetComponent<RewardedAdButton>();
        button.SetPlacementName(placement);
        button.m_IncludedInPlaytests = inPlaytests;
        button.OnRewardedAdStatusChanged.AddListener(ready => m_Events.Add("ready " + ready));
        button.OnRewardedAdCompleted.AddListener(success => m_Events.Add("completed " + success));
        return button;
    }

    [Fact]
    public void WithoutALoadedVideoTheButtonStartsDisabledAndFollowsLoadAndShowATenthOfASecondLater()
    {
        StartAds();
        var button = NewButton();
        m_World.Step();
        Assert.False(button.Interactable);
        Assert.Equal(new[] { "ready False" }, m_Events);

        Platform.Rewarded.OnLoadSuccess();
        m_World.Step(3);
        Assert.False(button.Interactable);
        m_World.StepSeconds(0.15f);
        Assert.True(button.Interactable);

        AdManager.ShowAd(AdType.RewardedVideo, "bonus");
        m_World.StepSeconds(0.15f);
        Assert.False(button.Interactable);
        Assert.Equal(new[] { "ready False", "ready True", "ready False" }, m_Events);
    }

    [Fact]
    public void AClickShowsTheVideoAndItsCloseReportsTheRewardOnce()
    {
        StartAds();
        LoadAll();
        var button = NewButton();
        m_World.Step();
        Assert.True(button.Interactable);

        button.Press();
        Assert.True(Platform.Rewarded.IsShowing);
        Platform.Rewarded.OnRewardSuccess();
        Platform.Rewarded.OnHide();
        Platform.Rewarded.OnLoadSuccess();
        AdManager.ShowAd(AdType.RewardedVideo, "other");
        Platform.Rewarded.OnHide();

        Assert.Equal(new[] { "ready True", "completed True" }, m_Events);
    }

    [Fact]
    public void AClickWithoutAPlacementLogsAndShowsNothing()
    {
        using var log = new TestLog();
        StartAds();
        LoadAll();
        var button = NewButton(placement: "");
        m_World.Step();

        button.Press();

        Assert.False(Platform.Rewarded.IsShowing);
        Assert.True(log.Contains(LogSeverity.Error, "[RewardedAdButton] No placement set!"));
    }

    [Fact]
    public void InAPlaytestBuildAClickCountsAsARewardedViewAtOnce()
    {
        m_Build.IsPlaytestBuild = true;
        StartAds();
        LoadAll();
        var button = NewButton(inPlaytests: true);
        m_World.Step();

        button.Press();

        Assert.Equal(new[] { "ready True", "completed True" }, m_Events);
    }

    [Fact]
    public void ARefusedShowEndsTheOfferUnrewardedAndAnotherOffersClosePaysNothing()
    {
        m_Build.IsPlaytestBuild = true;
        StartAds();
        LoadAll();
        var button = NewButton();
        m_World.Step();

        button.Press();
        Platform.Rewarded.OnRewardSuccess();
        Platform.Rewarded.OnHide();

        Assert.Equal(new[] { "ready True", "completed False" }, m_Events);
    }

    [Fact]
    public void ADestroyedButtonIgnoresLaterStatusEvents()
    {
        StartAds();
        var button = NewButton();
        m_World.Step();
        EngineObject.Destroy(button.GameObject);
        m_World.Step();

        Platform.Rewarded.OnLoadSuccess();
        m_World.StepSeconds(0.2f);

        Assert.Equal(new[] { "ready False" }, m_Events);
    }
}
