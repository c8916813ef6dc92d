using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Common;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Ads;

public class AdShowRequestTests : AdManagerFixture
{
    [Fact]
    public void InitialisationCreatesTheEnabledUnitsLoadingTheirDefaultPlacements()
    {
        StartAds();

        Assert.True(AdManager.IsInitialized);
        Assert.True(Platform.PostInitialized);
        Assert.Equal(new[] { "load default" }, Platform.Banner.Calls);
        Assert.Equal(new[] { "load default" }, Platform.Interstitial.Calls);
        Assert.Equal(new[] { "load default" }, Platform.Rewarded.Calls);
        Assert.False(AdManager.IsAdReady(AdType.Interstitial));
    }

    [Fact]
    public void ANamedPlacementLabelsTheImpressionWhileTheLoadedIdIsShownAndTheNameIsReloaded()
    {
        var seen = new List<string>();
        void OnSeen(AdType type, string placement, string network) => seen.Add(type + " " + placement);
        AdManager.OnAdSeen += OnSeen;
        try
        {
            StartAds();
            LoadAll();

            Assert.True(AdManager.ShowAd(AdType.Interstitial, "menu"));
            Platform.Interstitial.OnHide();

            Assert.Equal(new[] { "Interstitial menu" }, seen);
            Assert.Equal(new[] { "load default", "show default", "load menu-id" }, Platform.Interstitial.Calls);
        }
        finally
        {
            AdManager.OnAdSeen -= OnSeen;
        }
    }

    [Fact]
    public void ImpressionsOfFullScreenAdsAreCountedInTheProfile()
    {
        StartAds();
        LoadAll();

        AdManager.ShowAd(AdType.Interstitial);
        AdManager.ShowAd(AdType.RewardedVideo);
        AdManager.ShowAd(AdType.Banner);

        Assert.Equal(1, MobileToolkitProfile.Instance.AdsInterSeenCount);
        Assert.Equal(1, MobileToolkitProfile.Instance.AdsRewardedSeenCount);
    }

    [Fact]
    public void FloatingSpaceHasNoUnitAndFullScreenAdsCannotBeHiddenFromOutside()
    {
        StartAds();
        LoadAll();
        AdManager.ShowAd(AdType.Interstitial);

        Assert.False(AdManager.ShowAd(AdType.FloatingSpace));
        Assert.False(AdManager.IsAdReady(AdType.FloatingSpace));
        AdManager.HideAd(AdType.Interstitial);
        AdManager.HideAd(AdType.FloatingSpace);

        Assert.True(Platform.Interstitial.IsShowing);
    }

    [Fact]
    public void CanShowBannerHidesTheBannerRefusesBannerShowsAndShowsItAgainWhenAllowed()
    {
        StartAds();
        LoadAll();
        Assert.True(AdManager.ShowAd(AdType.Banner));
        Assert.True(AdManager.IsBannerVisible);
        Assert.Equal(120f, AdManager.BannerYMax);

        Manager.CanShowBanner = false;
        Assert.False(AdManager.IsBannerVisible);
        Assert.Equal(0f, AdManager.BannerYMax);
        Assert.False(AdManager.ShowAd(AdType.Banner));

        Manager.CanShowBanner = true;
        Assert.True(AdManager.IsBannerVisible);
        Assert.Equal(new[] { "load default", "show default", "hide", "show default" }, Platform.Banner.Calls);
    }

    [Fact]
    public void ShowBannerOnLoadShowsTheBannerOnceItHasLoaded()
    {
        m_Settings.ShowBannerOnLoad = true;
        StartAds();
        Assert.False(AdManager.IsBannerVisible);

        Platform.Banner.OnLoadSuccess();

        Assert.True(AdManager.IsBannerVisible);
    }

    [Fact]
    public void APlaytestBuildCreatesNoBannerOrInterstitialAndAnswersRewardedShowsWithADialog()
    {
        m_Build.IsPlaytestBuild = true;
        StartAds();
        LoadAll();

        Assert.Null(Platform.Banner);
        Assert.Null(Platform.Interstitial);
        Assert.True(AdManager.IsAdReady(AdType.RewardedVideo));
        Assert.False(AdManager.ShowAd(AdType.RewardedVideo));
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.ShowAd(AdType.Banner));
        Assert.Equal(new[] { "Ads disabled" }, m_Dialogs.Titles);
        Assert.False(Platform.Rewarded.IsShowing);
    }

    [Fact]
    public void WhileConsentMustBeAskedInitialisationWaitsForTheFirstConsent()
    {
        MobileToolkitProfile.Instance.EnforceGDPR();
        StartAds();
        Assert.False(AdManager.IsInitialized);

        Brelvik.MobileToolkit.GDPR.GDPR.InvokeConsentCallbacks();
        m_World.Step(2);

        Assert.True(AdManager.IsInitialized);
        Assert.NotNull(Platform.Rewarded);
    }

    [Fact]
    public void TheStoredAdsConsentReachesThePlatformAtInitialisationAndOnEveryChange()
    {
        MobileToolkitProfile.Instance.SetConsent(true, false);
        StartAds();
        Assert.Equal(new[] { true }, Platform.Consents);

        MobileToolkitProfile.Instance.SetConsent(false, false);
        Brelvik.MobileToolkit.GDPR.GDPR.InvokeChangeSettingsCallbacks();

        Assert.Equal(new[] { true, false }, Platform.Consents);
    }

    [Fact]
    public void ASecondInitialisationCreatesNothingNew()
    {
        StartAds();
        var rewarded = Platform.Rewarded;

        AdManager.Initialize();
        m_World.Step(2);

        Assert.Same(rewarded, Platform.Rewarded);
        Assert.Single(Platform.Rewarded.Calls);
    }

    [Fact]
    public void StaticStartRoutineRunsOnTheAdManagerObject()
    {
        StartAds();
        var steps = 0;
        IEnumerable<object> Count()
        {
            steps++;
            yield return null;
            steps++;
        }

        AdManager.StaticStartRoutine(Count().GetEnumerator());
        Assert.Equal(1, steps);
        m_World.Step();

        Assert.Equal(2, steps);
    }

    [Fact]
    public void HasPlatformNeedsAClassNameOfAnExistingPlatform()
    {
        Assert.True(AdManager.HasPlatform());

        m_Settings.MainAdPlatformClassName = "NoSuchPlatform";
        Assert.False(AdManager.HasPlatform());

        m_Settings.MainAdPlatformClassName = "";
        Assert.False(AdManager.HasPlatform());
    }
}

public class AdManagerMissingTests
{
    [Fact]
    public void WithoutAnAdManagerTheStaticOperationsAnswerNoAdAndDoNothing()
    {
        using var w = TestWorld.Create();

        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.ShowAd(AdType.RewardedVideo, "bonus"));
        Assert.False(AdManager.IsAdReady(AdType.RewardedVideo));
        Assert.False(AdManager.WillInterstitialBeShown());
        Assert.False(AdManager.IsInitialized);
        Assert.False(AdManager.IsBannerVisible);
        Assert.Equal(0f, AdManager.BannerYMax);
        Assert.Null(AdManager.StaticStartRoutine(Enumerable.Empty<object>().GetEnumerator()));
        AdManager.HideAd(AdType.Banner);
        AdManager.LoadAd(AdType.Interstitial);
        AdManager.SetMaxTimeBetweenFullScreenAds(10);
        AdManager.Initialize();
    }
}
