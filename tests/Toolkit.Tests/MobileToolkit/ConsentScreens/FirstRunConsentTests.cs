using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.ConsentScreens;
using Engine;
using Toolkit.Tests.MobileToolkit.Consent;

namespace Toolkit.Tests.MobileToolkit.ConsentScreens;

public class FirstRunConsentTests : ConsentFixture
{
    // Info lines exist in debug builds only.
#if DEBUG
    private static readonly string[] s_NoConsentLines = { "NO CONSENT ADS", "NO CONSENT ANALYTICS" };
#else
    private static readonly string[] s_NoConsentLines = Array.Empty<string>();
#endif

    private ToggleInitFlow Row(string name, bool ads)
    {
        var row = World.Object(name).AddComponent<ToggleInitFlow>();
        row.m_Ads = ads;
        row.m_Analytics = !ads;
        row.m_ToggleOn = World.Object(name + " On");
        row.m_ToggleOff = World.Object(name + " Off");
        row.m_ExplanationContainer = World.Object(name + " Explanation");
        row.m_ArrowOn = World.Object(name + " Arrow On");
        row.m_ArrowOff = World.Object(name + " Arrow Off");
        row.m_LegitimateInterest = World.Object(name + " Interest", typeof(Text)).GetComponent<Text>();
        return row;
    }

    private (CNV_CustomizeExperience Screen, ToggleInitFlow Ads, ToggleInitFlow Analytics) CustomizeScreen()
    {
        var screen = World.Object("Customize").AddComponent<CNV_CustomizeExperience>();
        screen.m_ToggleAds = Row("Ads", ads: true);
        screen.m_ToggleAnalytics = Row("Analytics", ads: false);
        World.Step();
        return (screen, screen.m_ToggleAds, screen.m_ToggleAnalytics);
    }

    [Fact]
    public void OnAFirstRunBothRowsStartOffAndSaySo()
    {
        var (_, ads, analytics) = CustomizeScreen();

        Assert.False(ads.m_Toggle || analytics.m_Toggle);
        Assert.True(ads.m_ToggleOff.ActiveSelf && !ads.m_ToggleOn.ActiveSelf);
        Assert.Equal(s_NoConsentLines, Log.Messages(LogSeverity.Info).Where(m => m.StartsWith("NO CONSENT")));
        Assert.Equal("Interest", ads.m_LegitimateInterest.Text);
    }

    [Fact]
    public void OnALaterRunTheRowsShowTheStoredChoices()
    {
        MobileToolkitProfile.Instance.SetConsent(true, false);
        var (_, ads, analytics) = CustomizeScreen();

        Assert.True(ads.m_Toggle && ads.m_ToggleOn.ActiveSelf);
        Assert.False(analytics.m_Toggle || analytics.m_ToggleOn.ActiveSelf);
        Assert.DoesNotContain(Log.Messages(LogSeverity.Info), m => m.StartsWith("NO CONSENT"));
    }

    [Fact]
    public void ConfirmingWithOnlyTheAnalyticsRowOnStoresThatPairAndCloses()
    {
        var (screen, ads, analytics) = CustomizeScreen();
        analytics.Toggle();
        ads.Arrow();
        Assert.True(ads.m_ExplanationContainer.ActiveSelf && ads.m_ArrowOn.ActiveSelf && !ads.m_ArrowOff.ActiveSelf);

        screen.SetCustomConsent();
        World.Step();

        var profile = MobileToolkitProfile.Instance;
        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.HasAsked, profile.AskConsent);
        Assert.False(profile.AdsConsent);
        Assert.True(profile.AnalyticsConsent);
        Assert.True(analytics.m_ToggleOn.ActiveSelf && !analytics.m_ToggleOff.ActiveSelf);
        Assert.False(screen);
    }

    [Fact]
    public void AnAcceptButtonStoresOnceSwitchesItsRowsOnAndGoesAway()
    {
        var (_, ads, analytics) = CustomizeScreen();
        var accept = World.Object("Accept All").AddComponent<UserConsentHelper>();
        accept.m_AdsConsent = true;
        accept.m_AnalyticsConsent = true;
        accept.m_Toggles = new[] { ads, analytics };

        accept.SetConsent();
        MobileToolkitProfile.Instance.SetConsent(false, false);
        accept.SetConsent();

        Assert.False(MobileToolkitProfile.Instance.AdsConsent);
        Assert.True(ads.m_Toggle && analytics.m_Toggle && ads.m_ToggleOn.ActiveSelf);
        World.StepSeconds(0.05f);
        Assert.True(accept);
        World.StepSeconds(0.1f);
        Assert.False(accept);
    }

    [Fact]
    public void TheFirstScreenOpensFromTheManagerAndGivesWayToTheCustomisationScreen()
    {
        var customize = Templates.Build(() => new GameObject("Customize", typeof(CNV_CustomizeExperience)));
        var first = Templates.Build(() =>
        {
            var go = new GameObject("Thanks", typeof(CNV_ThanksForPlaying));
            var screen = go.GetComponent<CNV_ThanksForPlaying>();
            screen.m_CustomizeExperienceCanvasTemplate = customize;
            screen.m_Header = go.AddComponent<Text>();
            return go;
        });
        var manager = World.Object("Context").AddComponent<ContextScreenManager>();
        manager.m_ThanksForPlaying_Consent = first;

        manager.AskPermissions();
        World.Step();
        var shown = Shown<CNV_ThanksForPlaying>();
        Assert.Equal("Thanks for playing Brelvik", shown.m_Header.Text);

        shown.ShowCustomizeExperience();
        World.Step();
        Assert.Null(Shown<CNV_ThanksForPlaying>());
        Assert.NotNull(Shown<CNV_CustomizeExperience>());
    }

    [Theory]
    [InlineData(1000, 1000, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1080, 1920, false)]
    public void TheLayoutFollowsTheScreenShape(int width, int height, bool landscape)
    {
        var source = new HeadlessInputSource();
        Input.Source = source;
        var layout = World.Object("Layout").AddComponent<AutoSwitchLayout>();
        layout.portraitModeLayoutTransform = World.Object("Portrait");
        layout.landscapeModeLayoutTransform = World.Object("Landscape");

        source.SetScreen(ScreenMetrics.Full(width, height, 0f));
        World.Step(2);

        Assert.Equal(landscape, layout.landscapeModeLayoutTransform.ActiveSelf);
        Assert.Equal(!landscape, layout.portraitModeLayoutTransform.ActiveSelf);
    }
}
