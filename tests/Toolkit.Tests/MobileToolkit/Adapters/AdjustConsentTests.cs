using Brelvik.MobileToolkit.Common;
using Sdks.Attribution;
using ConsentHub = Brelvik.MobileToolkit.GDPR.GDPR;

namespace Toolkit.Tests.MobileToolkit.Adapters;

public class AdjustConsentTests : IDisposable
{
    private readonly AdjustFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void AnAnsweredConsentWithoutAnalyticsSwitchesPartnerSharingOffAtStart(bool answered, bool analyticsConsent, bool sharingOff)
    {
        if (answered)
            MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent);

        m_Fixture.Start();

        Assert.Equal(sharingOff, AttributionSdk.PartnerSharingDisabled);
        Assert.Equal(nameof(AttributionSdk.Start), AttributionSdk.CallLog[0]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhileConsentIsAskedTheAnswerDecides(bool analyticsConsent, bool sharingOff)
    {
        MobileToolkitProfile.Instance.EnforceGDPR();
        m_Fixture.Start();
        Assert.False(AttributionSdk.PartnerSharingDisabled);

        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent);
        ConsentHub.InvokeConsentCallbacks();

        Assert.Equal(sharingOff, AttributionSdk.PartnerSharingDisabled);
    }

    [Fact]
    public void AConsentChangeSwitchesSharingOffAndNeverBackOn()
    {
        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent: true);
        m_Fixture.Start();

        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent: false);
        ConsentHub.InvokeChangeSettingsCallbacks();
        Assert.True(AttributionSdk.PartnerSharingDisabled);

        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent: true);
        ConsentHub.InvokeChangeSettingsCallbacks();
        Assert.True(AttributionSdk.PartnerSharingDisabled);
        Assert.Single(AttributionSdk.CallLog, nameof(AttributionSdk.DisableThirdPartySharing));
    }
}
