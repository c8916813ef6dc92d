using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Sdks.EngineAnalytics;
using ConsentHub = Brelvik.MobileToolkit.GDPR.GDPR;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class AnalyticsConsentTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void WhileConsentIsAskedNothingStartsUntilThePlayerAccepts()
    {
        var profile = MobileToolkitProfile.Instance;
        profile.EnforceGDPR();

        BVAnalytics.Initialize();
        BVAnalytics.LogEvent(AnalyticsEvents.GDPRInitialConsent);

        Assert.False(BVAnalytics.IsInitialized);
        Assert.Empty(RecordingAnalytics.Instances);
        Assert.Empty(AnalyticsService.Events);

        profile.SetConsent(adConsent: false, analyticsConsent: true);
        ConsentHub.InvokeConsentCallbacks();

        Assert.True(BVAnalytics.IsInitialized);
        Assert.Equal(new[] { true }, m_Fixture.Backend.Consents);
        Assert.Equal(new[] { "session_start" }, m_Fixture.Backend.Names);
    }

    [Fact]
    public void AnAnsweredConsentIsPassedAtStartAndADefaultOneIsNot()
    {
        BVAnalytics.Initialize();
        Assert.Empty(m_Fixture.Backend.Consents);

        using var answered = new AnalyticsFixture();
        MobileToolkitProfile.Instance.SetConsent(adConsent: true, analyticsConsent: false);
        BVAnalytics.Initialize();
        Assert.Equal(new[] { false }, answered.Backend.Consents);
    }

    [Fact]
    public void AChangedConsentReachesEveryBackEnd()
    {
        var profile = MobileToolkitProfile.Instance;
        profile.SetConsent(true, true);
        BVAnalytics.Initialize();

        profile.SetConsent(true, false);
        ConsentHub.InvokeChangeSettingsCallbacks();

        Assert.Equal(new[] { true, false }, m_Fixture.Backend.Consents);
    }

    [Fact]
    public void ForgettingTheUserReachesTheLiveBackEnds()
    {
        BVAnalytics.Initialize();

        BVAnalytics.ForgetUser();

        Assert.Equal(1, m_Fixture.Backend.ForgetCount);
    }
}
