using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.ConsentScreens;
using Content.MobileServices;
using Engine;
using Engine.Testing;

namespace Game.Tests.MobileServices;

public class FirstRunConsentContentTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly ContextScreenManager m_Manager;

    public FirstRunConsentContentTests()
    {
        FirstRunConsentTemplates.Register();
        new GameObject("EventSystem", typeof(EventSystem));
        m_Manager = m_World.Object("Context").AddComponent<ContextScreenManager>();
        m_Manager.m_ThanksForPlaying_Consent = Resources.Load<GameObject>(FirstRunConsentTemplates.ThanksForPlaying);
        m_Manager.AskPermissions();
        m_World.Step(2);
    }

    public void Dispose() => m_World.Dispose();

    private T Shown<T>() where T : class => m_World.World.FindFirst<T>();

    /// <summary>Taps the element on the screen, so that it must be both laid out and hit by the pointer.</summary>
    private void Press(string name) => new Fingers(m_World).Tap(name);

    [Fact]
    public void AcceptingOnTheFirstScreenStoresFullConsentAndClosesIt()
    {
        Assert.False(string.IsNullOrEmpty(Shown<CNV_ThanksForPlaying>().m_Accept.Text));

        Press("Accept");
        m_World.StepSeconds(0.2f);

        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.HasAsked, MobileToolkitProfile.Instance.AskConsent);
        Assert.True(MobileToolkitProfile.Instance.AdsConsent && MobileToolkitProfile.Instance.AnalyticsConsent);
        Assert.Null(Shown<CNV_ThanksForPlaying>());
    }

    [Fact]
    public void CustomisingStoresTheSwitchedRowsOnly()
    {
        Press("Customize");
        m_World.Step(2);
        var screen = Shown<CNV_CustomizeExperience>();
        Assert.Null(Shown<CNV_ThanksForPlaying>());
        Assert.False(string.IsNullOrEmpty(screen.m_AcquisitionExplanation.Text));

        screen.m_ToggleAnalytics.m_ToggleButton.Press();
        screen.m_ToggleAds.m_ArrowButton.Press();
        screen.m_ToggleAds.m_PartnersButton.Press();
        m_World.Step(2);
        Assert.NotNull(Shown<CNV_Partners>());
        Shown<CNV_Partners>().m_CloseButton.Press();
        screen.m_ConfirmChoicesButton.Press();
        m_World.Step();

        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.HasAsked, MobileToolkitProfile.Instance.AskConsent);
        Assert.False(MobileToolkitProfile.Instance.AdsConsent);
        Assert.True(MobileToolkitProfile.Instance.AnalyticsConsent);
        Assert.Null(Shown<CNV_CustomizeExperience>());
        Assert.Null(Shown<CNV_Partners>());
    }

    /// <summary>Read in the 540 × 960 window, where the consent canvases draw at half their 1080 × 1920 layout.</summary>
    [Fact]
    public void TheCustomiseScreenNamesItsTwoSwitchesApartInReadableText()
    {
        Press("Customize");
        m_World.Step(2);
        var screen = Shown<CNV_CustomizeExperience>();

        string Shown(ToggleInitFlow row) => string.Join(" | ", row.GetComponentsInChildren<TextGraphic>()
            .Where(label => label.IsActiveAndEnabled && label != row.m_LegitimateInterest && label.Text.Length > 0)
            .Select(label => label.Text));
        Assert.NotEqual("", Shown(screen.m_ToggleAds));
        Assert.NotEqual("", Shown(screen.m_ToggleAnalytics));
        Assert.NotEqual(Shown(screen.m_ToggleAds), Shown(screen.m_ToggleAnalytics));

        var scale = screen.GetComponent<CanvasScaler>().ScaleFor(new System.Numerics.Vector2(540f, 960f));
        foreach (var label in screen.GetComponentsInChildren<TextGraphic>())
            Assert.True(label.FontSize * scale >= 12.5f, $"{label.GameObject.Name} \"{label.Text}\" is {label.FontSize * scale} px high");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Customize")]
    [InlineData(SystemLanguage.French, "Personnaliser")]
    public void TheCustomizeLinkSpeaksTheDeviceLanguage(SystemLanguage language, string expected)
    {
        var previous = Application.SystemLanguage;
        try
        {
            Application.SystemLanguage = language;
            EngineObject.Destroy(Shown<CNV_ThanksForPlaying>().GameObject);
            m_Manager.AskPermissions();
            m_World.Step(2);

            Assert.Equal(expected, Shown<CNV_ThanksForPlaying>().m_Customize.Text);
        }
        finally
        {
            Application.SystemLanguage = previous;
        }
    }
}
