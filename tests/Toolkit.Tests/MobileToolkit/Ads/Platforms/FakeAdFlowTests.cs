using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>The ad manager running the fake platform named in the settings, from start-up to a rewarded close.</summary>
public class FakeAdFlowTests : IDisposable
{
    private readonly AdUnitWorld m_Ads = new();

    public FakeAdFlowTests()
    {
        FakeAdFixtureTemplates.Register();
        var settings = m_Ads.Settings;
        settings.MainAdPlatformClassName = nameof(EditorFakeAdsPlatform);
        settings.EnableBanners = true;
        settings.EnableInterstitials = true;
        settings.EnableRewardedVideos = true;
        settings.ShowBannerOnLoad = true;
    }

    public void Dispose() => m_Ads.Dispose();

    [Fact]
    public void TheManagerDrivesFakeAdsThroughLoadShowAndRewardedClose()
    {
        Assert.True(AdManager.HasPlatform());
        m_Ads.Manager.StartRoutine(AdManager.Preinitialize());
        AdManager.Initialize();
        m_Ads.World.Step();
        Assert.True(AdManager.IsInitialized);
        Assert.False(AdManager.IsAdReady(AdType.RewardedVideo));

        m_Ads.World.StepSeconds(2.1f);
        Assert.True(AdManager.IsBannerVisible);
        Assert.True(AdManager.IsAdReady(AdType.RewardedVideo));

        Assert.True(AdManager.ShowAd(AdType.RewardedVideo, "revive"));
        var ad = GameObject.Find(FakeAdTemplateNames.REWARDED);
        Assert.NotNull(ad);
        FakeAdFixtureTemplates.Press(ad, FakeAdTemplateNames.REWARD_BUTTON);
        m_Ads.World.Step();

        Assert.Contains("Seen RewardedVideo revive ", m_Ads.Events);
        Assert.Contains("AfterClose True", m_Ads.Events);
        Assert.Null(GameObject.Find(FakeAdTemplateNames.REWARDED));
        Assert.False(AdManager.IsAdReady(AdType.RewardedVideo));
        m_Ads.World.StepSeconds(2.1f);
        Assert.True(AdManager.IsAdReady(AdType.RewardedVideo));
    }
}
