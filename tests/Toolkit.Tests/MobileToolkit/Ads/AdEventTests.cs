using Brelvik.MobileToolkit.Ads;

namespace Toolkit.Tests.MobileToolkit.Ads;

public class AdEventTests : AdManagerFixture
{
    private readonly List<string> m_Events = new();

    public AdEventTests()
    {
        AdManager.OnAdStatusChanged += OnStatus;
        AdManager.OnAdSeen += OnSeen;
        AdManager.OnAdClicked += OnClicked;
        AdManager.OnAdClosed += OnClosed;
        BaseInterstitialAd.OnAfterClose += OnInterstitialAfterClose;
        BaseRewardedAd.OnAfterClose += OnRewardedAfterClose;
    }

    [Fact]
    public void AListenerAddedBeforeTheAdManagerExistsHearsTheFirstStatus()
    {
        StartAds();
        Platform.Rewarded.OnLoadSuccess();

        Assert.Equal(new[] { "status RewardedVideo LoadSuccess" }, m_Events);
    }

    [Fact]
    public void AnImpressionIsSeenBeforeItsShowStatusAndAClickBeforeItsClickStatus()
    {
        StartAds();
        LoadAll();
        m_Events.Clear();

        AdManager.ShowAd(AdType.RewardedVideo, "bonus");
        Platform.Rewarded.OnClick();

        Assert.Equal(new[]
        {
            "seen RewardedVideo bonus",
            "status RewardedVideo Show",
            "clicked RewardedVideo bonus",
            "status RewardedVideo Click",
        }, m_Events);
    }

    [Fact]
    public void AFullScreenCloseRunsManagerCloseStatusAfterCloseAndThenTheReload()
    {
        StartAds();
        LoadAll();
        AdManager.ShowAd(AdType.Interstitial);
        AdManager.ShowAd(AdType.RewardedVideo);
        Platform.Rewarded.OnRewardSuccess();
        Platform.LoadTrace = m_Events.Add;
        m_Events.Clear();

        Platform.Interstitial.OnHide();
        Platform.Rewarded.OnHide();

        Assert.Equal(new[]
        {
            "closed Interstitial", "status Interstitial Hide", "after close", "load Interstitial",
            "closed RewardedVideo", "status RewardedVideo Hide", "after close True", "load RewardedVideo",
        }, m_Events);
        Assert.False(AdManager.IsAdReady(AdType.RewardedVideo));
    }

    [Fact]
    public void TheRewardedCloseCarriesTheRewardOnlyForTheShowThatEarnedIt()
    {
        StartAds();
        LoadAll();
        AdManager.ShowAd(AdType.RewardedVideo);
        Platform.Rewarded.OnRewardSuccess();
        Platform.Rewarded.OnHide();
        Platform.Rewarded.OnLoadSuccess();
        AdManager.ShowAd(AdType.RewardedVideo);
        Platform.Rewarded.OnHide();

        Assert.Equal(new[] { "after close True", "after close False" }, m_Events.Where(e => e.StartsWith("after close")));
    }

    [Fact]
    public void ALoadErrorReachesListenersAndRetriesFiveSecondsLater()
    {
        StartAds();
        m_Events.Clear();

        Platform.Interstitial.OnLoadError("no fill");
        m_World.StepSeconds(4.9f);
        Assert.Single(Platform.Interstitial.Calls);
        m_World.StepSeconds(0.2f);

        Assert.Equal(new[] { "status Interstitial LoadError" }, m_Events);
        Assert.Equal(new[] { "load default", "load default" }, Platform.Interstitial.Calls);
    }

    public override void Dispose()
    {
        AdManager.OnAdStatusChanged -= OnStatus;
        AdManager.OnAdSeen -= OnSeen;
        AdManager.OnAdClicked -= OnClicked;
        AdManager.OnAdClosed -= OnClosed;
        BaseInterstitialAd.OnAfterClose -= OnInterstitialAfterClose;
        BaseRewardedAd.OnAfterClose -= OnRewardedAfterClose;
        base.Dispose();
    }

    private void OnStatus(AdType type, AdStatus status) => m_Events.Add($"status {type} {status}");

    private void OnSeen(AdType type, string placement, string network) => m_Events.Add($"seen {type} {placement}");

    private void OnClicked(AdType type, string placement, string network) => m_Events.Add($"clicked {type} {placement}");

    private void OnClosed(AdType type) => m_Events.Add($"closed {type}");

    private void OnInterstitialAfterClose() => m_Events.Add("after close");

    private void OnRewardedAfterClose(bool rewarded) => m_Events.Add("after close " + rewarded);
}
