using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;
using Engine;

namespace Toolkit.Tests.MobileToolkit.Consent;

public class ConsentPanelTests : ConsentFixture
{
    private sealed class Forgettable : Behaviour, IGDPRForgettable
    {
        public int Forgotten;
        public bool Fail;

        public void GDPRForgetUser()
        {
            if (Fail)
                throw new InvalidOperationException("SDK refused");
            Forgotten++;
        }
    }

    /// <summary>Counts consent changes into <paramref name="into"/>; returns the unsubscription.</summary>
    private static Action CountChanges(List<int> into)
    {
        Action handler = () => into.Add(1);
        GDPR.OnConsentChanged += handler;
        return () => GDPR.OnConsentChanged -= handler;
    }

    [Fact]
    public void AcceptingTheFirstConsentPanelStoresFullConsentRunsTheQueueOnceAndCloses()
    {
        MobileToolkitProfile.Instance.EnforceGDPR();
        var ran = 0;
        GDPR.AskConsentIfNeeded(() => ran++);
        World.Step();
        var panel = Shown<GDPRPanel>();
        Assert.Equal("Hello Brelvik", panel.m_Header.Text);

        panel.m_AgreeButton.Press();
        panel.m_OkButton.Press();
        World.Step();

        Assert.Equal(1, ran);
        Assert.Empty(GDPR._ConsentCallbacks);
        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.HasAsked, MobileToolkitProfile.Instance.AskConsent);
        Assert.True(MobileToolkitProfile.Instance.AdsConsent && MobileToolkitProfile.Instance.AnalyticsConsent);
        Assert.Null(Shown<GDPRPanel>());
    }

    [Fact]
    public void ThePlayButtonWorksOnlyWhileTheAgreementIsTicked()
    {
        GDPRPanel.InstantiatePanel(ProjectType.VZero);
        World.Step();
        var panel = Shown<GDPRPanel>();

        Assert.False(panel.m_OkButton.Interactable);
        Assert.False(panel.m_AgreeCheckmark.ActiveSelf);
        panel.m_OkButton.Press();
        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.Default, MobileToolkitProfile.Instance.AskConsent);

        panel.ToggleAgreement();
        Assert.True(panel.m_OkButton.Interactable);
        Assert.True(panel.m_AgreeCheckmark.ActiveSelf && panel.m_OkButtonShadow.ActiveSelf);
        Assert.False(panel.m_AgreeButtonShadow.ActiveSelf);
        Assert.Equal(0.5f, panel.m_AgreeButtonImage.Color.A);

        panel.ToggleAgreement();
        Assert.False(panel.m_OkButton.Interactable);
        Assert.Equal(1f, panel.m_AgreeButtonImage.Color.A);
    }

    [Fact]
    public void UnknownProjectTypesShowNoPanel()
    {
        Assert.Null(GDPRPanel.InstantiatePanel((ProjectType)7));
        Assert.Null(GDPRPrivacy.InstantiatePanel((ProjectType)7));
    }

    [Fact]
    public void TheManageDataPanelShowsTheStoredChoicesAndTheBodyOfTheProjectType()
    {
        MobileToolkitProfile.Instance.SetConsent(true, false);
        GDPRPrivacy.InstantiatePanel(ProjectType.Production);
        World.Step();
        var panel = Shown<GDPRPrivacy>();

        Assert.True(panel.m_AdsOn.ActiveSelf);
        Assert.False(panel.m_AdsOff.ActiveSelf);
        Assert.False(panel.m_AnalyticsOn.ActiveSelf);
        Assert.True(panel.m_AnalyticsOff.ActiveSelf);
        Assert.Equal("Production body", panel.m_DataBody.Text);
        Assert.Equal("Ads", panel.m_AdsText.Text);
    }

    [Fact]
    public void LeavingUntouchedStoresAndRaisesNothing()
    {
        var changes = new List<int>();
        var unsubscribe = CountChanges(changes);
        GDPR.ChangeGDPRSettings();
        World.Step();

        Shown<GDPRPrivacy>().m_BackButton.Press();
        World.Step();
        unsubscribe();

        Assert.Empty(changes);
        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.Default, MobileToolkitProfile.Instance.AskConsent);
        Assert.Null(Shown<GDPRPrivacy>());
    }

    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(2, 0, true, true)]
    public void LeavingAfterFlippingStoresTheChoicesAndRaisesTheChange(int adFlips, int analyticsFlips, bool ads, bool analytics)
    {
        MobileToolkitProfile.Instance.SetConsent(true, true);
        var changes = new List<int>();
        var unsubscribe = CountChanges(changes);
        GDPRPrivacy.InstantiatePanel(ProjectType.VZero);
        World.Step();
        var panel = Shown<GDPRPrivacy>();

        for (var i = 0; i < adFlips; i++)
            panel.m_AdsButton.Press();
        for (var i = 0; i < analyticsFlips; i++)
            panel.m_AnalyticsButton.Press();
        Assert.Equal(ads, panel.m_AdsOn.ActiveSelf);
        panel.Back();
        unsubscribe();

        Assert.Single(changes);
        Assert.Equal(ads, MobileToolkitProfile.Instance.AdsConsent);
        Assert.Equal(analytics, MobileToolkitProfile.Instance.AnalyticsConsent);
    }

    [Fact]
    public void ForgettingReachesEveryLiveForgettableAndAFailureStopsIt()
    {
        var first = World.Object("Attribution", typeof(Forgettable)).GetComponent<Forgettable>();
        GDPR.ForgetUser();
        Assert.Equal(1, first.Forgotten);

        first.Fail = true;
        GDPR.ForgetUser();
        Assert.Contains(Log.Messages(LogSeverity.Error), m => m.Contains("SDK refused"));
    }

    [Fact]
    public void ALinkShowsItsAddressAndOpensItWhenClicked()
    {
        var go = World.Object("Policy", typeof(RichTextLabel));
        var link = go.AddComponent<GDPRLink>();
        link.SetLink("https://example.com/privacy");

        go.GetComponent<Button>().Press();

        Assert.Equal("https://example.com/privacy", go.GetComponent<RichTextLabel>().Text);
        Assert.Equal("https://example.com/privacy", Application.OpenedUrls[^1]);
    }
}
