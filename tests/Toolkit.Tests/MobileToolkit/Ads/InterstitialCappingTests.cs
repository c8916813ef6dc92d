using Brelvik.MobileToolkit.Ads;

namespace Toolkit.Tests.MobileToolkit.Ads;

public class InterstitialCappingTests : AdManagerFixture
{
    /// <summary>
    /// Steps, run in order on a loaded interstitial: "+N" moves the clock N seconds, "S" expects a request to show,
    /// "R" expects it refused, "C" closes the interstitial, "V" closes a rewarded video (each close reloads at once).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "S S S")]
    [InlineData(3, 0, "R R S S C R R S")]
    [InlineData(0, 60, "R +59 R +1 R +0.5 S S C R +60 R +1 S")]
    [InlineData(0, 60, "+61 S V R +61 S")]
    [InlineData(3, 60, "R R S C +61 S C R R S")]
    [InlineData(-1, 0, "R R R +1000 R")]
    [InlineData(0, -5, "R +1000 R R R")]
    [InlineData(3, 0, "R R S V R R S")]
    public void RequestsFollowTheCountAndCoolDownRules(int maxTries, int maxSeconds, string script)
    {
        m_Settings.MaxTriesBetweenInterstitials = maxTries;
        m_Settings.MaxTimeBetweenFullScreenAd = maxSeconds;
        StartAds();
        LoadAll();

        var step = 0;
        foreach (var token in script.Split(' '))
        {
            step++;
            switch (token[0])
            {
                case '+':
                    m_Now += double.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case 'C':
                    Platform.Interstitial.OnHide();
                    Platform.Interstitial.OnLoadSuccess();
                    break;
                case 'V':
                    Platform.Rewarded.OnHide();
                    Platform.Rewarded.OnLoadSuccess();
                    break;
                default:
                    Assert.True(AdManager.ShowAd(AdType.Interstitial) == (token == "S"), $"step {step} ({token}) of \"{script}\"");
                    break;
            }
        }
    }

    [Fact]
    public void ARequestOnAnUnloadedInterstitialCountsAndStartsALoadSoTheNextOneShows()
    {
        m_Settings.MaxTriesBetweenInterstitials = 3;
        StartAds();
        var loads = Platform.Interstitial.Calls.Count;

        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.Equal("load default", Platform.Interstitial.Calls[^1]);
        Assert.True(Platform.Interstitial.Calls.Count > loads);

        Platform.Interstitial.OnLoadSuccess();
        Assert.True(AdManager.ShowAd(AdType.Interstitial));
    }

    [Fact]
    public void WillInterstitialBeShownCountsNothingWhileARefusedRequestCounts()
    {
        m_Settings.MaxTriesBetweenInterstitials = 3;
        StartAds();
        LoadAll();

        Assert.False(AdManager.WillInterstitialBeShown());
        Assert.False(AdManager.WillInterstitialBeShown());
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.WillInterstitialBeShown());
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.True(AdManager.WillInterstitialBeShown());
        Assert.True(AdManager.WillInterstitialBeShown());
        Assert.True(AdManager.ShowAd(AdType.Interstitial));
    }

    [Fact]
    public void WillInterstitialBeShownIsFalseWhileTheInterstitialIsNotLoaded()
    {
        StartAds();

        Assert.False(AdManager.WillInterstitialBeShown());
        Platform.Interstitial.OnLoadSuccess();
        Assert.True(AdManager.WillInterstitialBeShown());
    }

    [Fact]
    public void TheCappingSettersReplaceTheSettingsNumbers()
    {
        m_Settings.MaxTimeBetweenFullScreenAd = 45;
        StartAds();
        LoadAll();
        m_Now += 30;
        Assert.False(AdManager.WillInterstitialBeShown());

        AdManager.SetMaxTimeBetweenFullScreenAds(20);
        Assert.True(AdManager.WillInterstitialBeShown());

        AdManager.SetMaxTimeBetweenFullScreenAds(0);
        AdManager.SetMaxTriesBetweenInterstitials(2);
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.True(AdManager.ShowAd(AdType.Interstitial));
    }

    [Fact]
    public void WithInterstitialsDisabledNoRequestShows()
    {
        m_Settings.EnableInterstitials = false;
        StartAds();
        LoadAll();

        Assert.Null(Platform.Interstitial);
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.False(AdManager.WillInterstitialBeShown());
    }
}
