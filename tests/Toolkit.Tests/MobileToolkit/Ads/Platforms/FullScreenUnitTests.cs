using Brelvik.AppLovinMAX;
using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Common;
using Engine;
using Sdks.AdMediation;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>Interstitial and rewarded units through the mediation adapter: load, show, close, errors and retries.</summary>
public class FullScreenUnitTests : IDisposable
{
    private readonly AdUnitWorld m_Ads = new();

    public void Dispose() => m_Ads.Dispose();

    private ALMInterstitialAd LoadedInterstitial()
    {
        var unit = new ALMInterstitialAd(m_Ads.Manager);
        unit.Load(null);
        m_Ads.World.StepSeconds(MediationSdk.Interstitials.Switches.LoadDelay + 0.1f);
        Assert.True(unit.Ready);
        return unit;
    }

    private ALMRewardedVideoAd LoadedRewarded()
    {
        var unit = new ALMRewardedVideoAd(m_Ads.Manager);
        unit.Load(null);
        m_Ads.World.StepSeconds(MediationSdk.Rewarded.Switches.LoadDelay + 0.1f);
        Assert.True(unit.Ready);
        return unit;
    }

    [Fact]
    public void AnInterstitialCloseReportsInOrderAndReloads()
    {
        var unit = LoadedInterstitial();
        m_Ads.Events.Clear();

        Assert.True(unit.Show("level_end"));
        m_Ads.World.Step();
        Assert.Equal(new[] { "Seen Interstitial level_end FakeNetwork", "Status Interstitial Show" }, m_Ads.Events);

        m_Ads.Events.Clear();
        MediationSdk.Interstitials.Close();
        Assert.Equal(new[] { "Closed Interstitial", "Status Interstitial Hide", "AfterClose" }, m_Ads.Events);
        Assert.False(unit.Ready);
        Assert.Equal(2, MediationSdk.Interstitials.LoadRequests.Count);
        Assert.Equal(1, MobileToolkitProfile.Instance.AdsInterSeenCount);
    }

    [Fact]
    public void AShowUsesTheLoadedIdButReportsAndReloadsUnderTheNewName()
    {
        m_Ads.Settings.GetPlacementDictionary(AdType.Interstitial)["bonus"] = new Placement("bonus-id", "default");
        var unit = LoadedInterstitial();

        unit.Show("bonus");
        m_Ads.World.Step();
        Assert.Equal(new[] { "default" }, MediationSdk.Interstitials.ShowRequests);
        Assert.Contains("Seen Interstitial bonus FakeNetwork", m_Ads.Events);

        MediationSdk.Interstitials.Close();
        Assert.Equal("bonus-id", MediationSdk.Interstitials.LoadRequests[^1]);
    }

    [Fact]
    public void ShowingAnUnloadedUnitAnswersFalseAndLoads()
    {
        MediationSdk.Interstitials.Switches.Fill = false;
        var unit = new ALMInterstitialAd(m_Ads.Manager);

        Assert.False(unit.Show("default"));
        Assert.Single(MediationSdk.Interstitials.LoadRequests);
    }

    [Fact]
    public void EachLoadFailureWarnsAndRetriesFiveSecondsLater()
    {
        var sdk = MediationSdk.Interstitials;
        sdk.Switches.Fill = false;
        sdk.Switches.LoadDelay = 0f;
        var unit = new ALMInterstitialAd(m_Ads.Manager);
        unit.Load(null);

        m_Ads.World.Step();
        Assert.Equal(1, m_Ads.Count("Status Interstitial LoadError"));
        m_Ads.World.StepSeconds(BaseAd.TIME_BETWEEN_REQUESTS - 0.1f);
        Assert.Single(sdk.LoadRequests);
        m_Ads.World.StepSeconds(0.2f);
        Assert.Equal(2, sdk.LoadRequests.Count);
        m_Ads.World.StepSeconds(BaseAd.TIME_BETWEEN_REQUESTS * 2 - 0.5f);

        Assert.Equal(3, m_Ads.Count("Status Interstitial LoadError"));
        Assert.Equal(3, m_Ads.Log.Messages(LogSeverity.Warning).Count(m => m == "[AdFlow] Ad Interstitial () error LoadError: Code 204: No fill"));
        Assert.Equal(3, sdk.LoadRequests.Count);
        Assert.False(unit.Ready);
    }

    [Fact]
    public void RepeatedShowsOfAFailingUnitKeepASingleRetryChain()
    {
        var sdk = MediationSdk.Interstitials;
        sdk.Switches.Fill = false;
        sdk.Switches.LoadDelay = 0f;
        var unit = new ALMInterstitialAd(m_Ads.Manager);
        for (var i = 0; i < 3; i++)
            unit.Show("default");
        m_Ads.World.Step();
        Assert.Equal(3, sdk.LoadRequests.Count);

        m_Ads.World.StepSeconds(BaseAd.TIME_BETWEEN_REQUESTS * 2 + 0.5f);

        Assert.Equal(5, sdk.LoadRequests.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedCloseCarriesWhetherTheRewardCameFirst(bool rewardFirst)
    {
        var unit = LoadedRewarded();
        unit.Show("default");
        m_Ads.World.Step();
        if (rewardFirst)
            MediationSdk.Rewarded.GrantReward();
        MediationSdk.Rewarded.Close();

        Assert.Contains($"AfterClose {rewardFirst}", m_Ads.Events);
        Assert.Equal(1, MobileToolkitProfile.Instance.AdsRewardedSeenCount);

        m_Ads.World.StepSeconds(1f);
        m_Ads.Events.Clear();
        unit.Show("default");
        m_Ads.World.Step();
        MediationSdk.Rewarded.Close();
        Assert.Contains("AfterClose False", m_Ads.Events);
    }

    [Fact]
    public void ARewardedDisplayFailureShowsTheDialogAndClosesWithoutReward()
    {
        m_Ads.AddNativeDialogs();
        var unit = LoadedRewarded();
        MediationSdk.Rewarded.Switches.FailDisplay = true;

        Assert.True(unit.Show("default"));
        m_Ads.World.Step();

        Assert.Equal(new[] { "Error while showing video" }, m_Ads.Dialogs.Titles);
        Assert.Equal(new[] { "Status RewardedVideo ShowError", "Closed RewardedVideo", "Status RewardedVideo Hide", "AfterClose False" },
            m_Ads.Events.Skip(m_Ads.Events.IndexOf("Status RewardedVideo ShowError")));
        Assert.False(unit.IsShowing);
        Assert.Equal(2, MediationSdk.Rewarded.LoadRequests.Count);
    }

    [Fact]
    public void AShowTheSdkRefusesClosesTheUnitInsteadOfHanging()
    {
        var unit = LoadedInterstitial();
        MediationSdk.Interstitials.Show("default");

        Assert.True(unit.Show("default"));

        Assert.True(m_Ads.Log.Contains(LogSeverity.Error, "Flow error in ad management!"));
        Assert.Contains("AfterClose", m_Ads.Events);
        Assert.False(unit.IsShowing);
        Assert.Equal(2, MediationSdk.Interstitials.LoadRequests.Count);
    }

    [Fact]
    public void FullScreenUnitsCannotBeHiddenFromCode()
    {
        var unit = LoadedInterstitial();
        unit.Hide();
        new ALMRewardedVideoAd(m_Ads.Manager).Hide();

        Assert.True(m_Ads.Log.Contains(LogSeverity.Warning, "[AdFlow] Interstitials cannot be manually hidden"));
        Assert.True(m_Ads.Log.Contains(LogSeverity.Warning, "[AdFlow] Rewarded videos cannot be manually hidden"));
        Assert.True(unit.Ready);
    }
}
