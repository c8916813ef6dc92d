using Brelvik.AppLovinMAX;
using Sdks.AdMediation;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>The mediation platform's pre-initialisation, settings and consent.</summary>
public class AppLovinMAXPlatformTests : IDisposable
{
    private readonly AdUnitWorld m_Ads = new();

    public void Dispose() => m_Ads.Dispose();

    [Fact]
    public void PreinitialisationGivesTheStoredKeyAndWaitsForTheSdk()
    {
        m_Ads.Settings.SetSettings("m_AppKey", "stored-key");
        var platform = new AppLovinMAXPlatform();
        Assert.True(platform.HasPreinitialization);

        var routine = m_Ads.Manager.StartRoutine(platform.Preinitialize());
        Assert.Equal("stored-key", MediationSdk.SdkKey);
        m_Ads.World.Step();
        Assert.False(platform.IsSdkInitialized);

        m_Ads.World.StepSeconds(MediationSdk.InitializeDelay + 0.1f);
        Assert.True(platform.IsSdkInitialized);
        Assert.NotNull(platform.ActiveSDKConfiguration);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void MissingAndEmptyKeysReachTheSdkAsTheyAreStored()
    {
        MediationSdk.AnswersInitialize = false;
        m_Ads.Manager.StartRoutine(new AppLovinMAXPlatform().Preinitialize());
        Assert.Null(MediationSdk.SdkKey);

        m_Ads.Settings.SetSettings("m_AppKey", "");
        var platform = new AppLovinMAXPlatform();
        m_Ads.Manager.StartRoutine(platform.Preinitialize());
        Assert.Equal("", platform.GetAppKey());
        Assert.Equal("", MediationSdk.SdkKey);
    }

    [Fact]
    public void BannerSettingsReachTheBannerAndConsentReachesTheSdk()
    {
        m_Ads.Settings.SetSettings("m_BannerPosition", MediationBannerPosition.TopLeft);
        m_Ads.Settings.SetSettings("m_BannerBGColor", "255000000255");
        var platform = new AppLovinMAXPlatform();
        m_Ads.Manager.StartRoutine(platform.Preinitialize());

        platform.SetConsent(true);
        platform.CreateBanner(m_Ads.Manager).Load(null);

        Assert.True(MediationSdk.HasUserConsent);
        Assert.Equal(MediationBannerPosition.TopLeft, MediationSdk.Banners.GetPosition("default"));
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), MediationSdk.Banners.GetBackgroundColor("default"));
    }
}
