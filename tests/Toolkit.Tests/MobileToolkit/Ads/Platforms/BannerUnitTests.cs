using Brelvik.AppLovinMAX;
using Engine;
using Sdks.AdMediation;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>Banner units: delayed shows, networks that show on load, and the mediation banner.</summary>
public class BannerUnitTests : IDisposable
{
    private readonly AdUnitWorld m_Ads = new();

    public void Dispose() => m_Ads.Dispose();

    [Fact]
    public void ABannerShownBeforeLoadingAppearsWhenItLoads()
    {
        var banner = new ScriptedBannerAd(m_Ads.Manager, showsOnLoad: false);
        banner.Load(null);

        Assert.False(banner.Show("default"));
        banner.OnLoadSuccess();

        Assert.True(banner.Shown);
        Assert.Equal(new[] { "Load default", "Show default" }, banner.Calls);
        Assert.Contains("Status Banner Show", m_Ads.Events);
    }

    [Fact]
    public void HidingBeforeTheLoadCancelsThePendingShow()
    {
        var banner = new ScriptedBannerAd(m_Ads.Manager, showsOnLoad: false);
        banner.Load(null);
        banner.Show("default");
        banner.Hide();
        banner.OnLoadSuccess();

        Assert.False(banner.Shown);
        Assert.Equal(new[] { "Load default" }, banner.Calls);
    }

    [Fact]
    public void ANetworkThatShowsOnLoadIsHiddenAgainWithoutAnImpression()
    {
        var banner = new ScriptedBannerAd(m_Ads.Manager, showsOnLoad: true);
        banner.Load(null);
        banner.OnLoadSuccess();

        Assert.False(banner.Shown);
        Assert.Equal(new[] { "Load default", "Hide" }, banner.Calls);
        Assert.DoesNotContain("Status Banner Show", m_Ads.Events);
    }

    [Fact]
    public void ShowingAShownBannerAgainAnswersFalseAndReportsNothing()
    {
        var banner = new ScriptedBannerAd(m_Ads.Manager, showsOnLoad: false);
        banner.Load(null);
        banner.OnLoadSuccess();
        Assert.True(banner.Show("default"));
        m_Ads.Events.Clear();

        Assert.False(banner.Show("default"));
        Assert.Empty(m_Ads.Events);
    }

    [Fact]
    public void TheMediationBannerIsCreatedOnceAndReportsRevenueAsImpressions()
    {
        var banner = new ALMBannerAd(m_Ads.Manager, MediationBannerPosition.TopCenter, Color.White);
        banner.Load(null);
        banner.Load(null);
        Assert.Equal(1, MediationSdk.Banners.CreatedCount);
        Assert.Equal(MediationBannerPosition.TopCenter, MediationSdk.Banners.GetPosition("default"));

        banner.Show("default");
        m_Ads.World.StepSeconds(1f);
        Assert.True(banner.Shown);
        Assert.True(MediationSdk.Banners.IsShown("default"));
        Assert.Equal(new[] { "Seen Banner default ", "Seen Banner default FakeNetwork" }, m_Ads.Events.Where(e => e.StartsWith("Seen")));

        MediationSdk.Banners.Collapse("default");
        Assert.Contains("Status Banner Hide", m_Ads.Events);
    }

    [Fact]
    public void TheMediationBannerHeightFollowsItsLayout()
    {
        var input = new HeadlessInputSource();
        Engine.Input.Source = input;
        input.SetScreen(ScreenMetrics.Full(1080, 1920, 0f));
        m_Ads.World.Step();
        var banner = new ALMBannerAd(m_Ads.Manager, MediationBannerPosition.BottomCenter, Color.White);
        banner.Load(null);
        Assert.Equal(145f, banner.GetYMax());

        m_Ads.World.StepSeconds(1f);

        Assert.Equal(144f, banner.GetYMax(), 3);
    }
}
