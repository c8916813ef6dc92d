using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>The fake ad platform: timed fake loads by the settings' switches, template ads and their buttons.</summary>
public class EditorFakeAdsTests : IDisposable
{
    private readonly AdUnitWorld m_Ads = new();

    public EditorFakeAdsTests() => FakeAdFixtureTemplates.Register();

    public void Dispose() => m_Ads.Dispose();

    private EditorFakeRewardedAd ShownRewarded()
    {
        var unit = new EditorFakeRewardedAd(m_Ads.Manager);
        unit.Load(null);
        m_Ads.World.StepSeconds(2.1f);
        Assert.True(unit.Show("default"));
        Assert.NotNull(unit.FakeRewarded);
        return unit;
    }

    [Fact]
    public void WithoutFakeInterstitialsEveryLoadFailsAfterTwoSecondsAndRetries()
    {
        m_Ads.Settings.FakeInterstitialsAvailable = false;
        var unit = new EditorFakeInterstitialAd(m_Ads.Manager);
        unit.Load(null);

        m_Ads.World.StepSeconds(1.9f);
        Assert.Empty(m_Ads.Events);
        m_Ads.World.StepSeconds(0.2f);
        Assert.True(m_Ads.Log.Contains(LogSeverity.Warning, "error LoadError: [AdFlow] Fake Ads - No Interstitials Available"));
        m_Ads.World.StepSeconds(BaseAd.TIME_BETWEEN_REQUESTS + 2f);

        Assert.Equal(2, m_Ads.Count("Status Interstitial LoadError"));
        Assert.False(unit.Ready);
    }

    [Theory]
    [InlineData(FakeAdTemplateNames.REWARD_BUTTON, true)]
    [InlineData(FakeAdTemplateNames.CLOSE_BUTTON, false)]
    public void ARewardedButtonClosesTheAdWithItsRewardDecisionAndReloads(string button, bool rewarded)
    {
        var unit = ShownRewarded();
        var ad = unit.FakeRewarded;

        FakeAdFixtureTemplates.Press(ad, button);
        FakeAdFixtureTemplates.Press(ad, button);
        m_Ads.World.Step();

        Assert.Equal(new[] { "Closed RewardedVideo", "Status RewardedVideo Hide", $"AfterClose {rewarded}" },
            m_Ads.Events.SkipWhile(e => e != "Closed RewardedVideo"));
        Assert.True(ad.IsDestroyed);
        Assert.Null(unit.FakeRewarded);
        m_Ads.World.StepSeconds(2.1f);
        Assert.True(unit.Ready);
    }

    [Fact]
    public void PressingAFakeInterstitialReportsAClickAndLeavesItOpen()
    {
        var unit = new EditorFakeInterstitialAd(m_Ads.Manager);
        unit.Load(null);
        m_Ads.World.StepSeconds(2.1f);
        unit.Show("default");

        FakeAdFixtureTemplates.Press(unit.FakeInterstitial);
        m_Ads.World.Step();
        Assert.Contains("Clicked Interstitial default ", m_Ads.Events);
        Assert.True(unit.FakeInterstitial);

        FakeAdFixtureTemplates.Press(unit.FakeInterstitial, FakeAdTemplateNames.CLOSE_BUTTON);
        Assert.Contains("AfterClose", m_Ads.Events);
        Assert.False(unit.IsShowing);
    }

    [Fact]
    public void ABannerShownAtOnceAppearsWhenItsFakeLoadCompletes()
    {
        var unit = new EditorFakeBannerAd(m_Ads.Manager);
        Assert.False(unit.FakeBanner.ActiveSelf);
        unit.Load(null);
        Assert.False(unit.Show("default"));

        m_Ads.World.StepSeconds(0.9f);
        Assert.False(unit.FakeBanner.ActiveSelf);
        m_Ads.World.StepSeconds(0.2f);
        Assert.True(unit.FakeBanner.ActiveSelf);

        FakeAdFixtureTemplates.Press(unit.FakeBanner, "Banner");
        Assert.Contains("Clicked Banner default ", m_Ads.Events);
        unit.Hide();
        Assert.False(unit.FakeBanner.ActiveSelf);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndTheAdClosesAndReloads()
    {
        var unit = new EditorFakeInterstitialAd(m_Ads.Manager);
        unit.Load(null);
        m_Ads.World.StepSeconds(2.1f);
        Resources.Register(FakeAdTemplateNames.INTERSTITIAL, () => null);

        unit.Show("default");

        Assert.True(m_Ads.Log.Contains(LogSeverity.Error, "Missing template " + FakeAdTemplateNames.INTERSTITIAL));
        Assert.Contains("AfterClose", m_Ads.Events);
        Assert.False(unit.IsShowing);
    }
}
