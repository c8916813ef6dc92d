using Brelvik.SavedPrefsFields;
using Engine;
using Engine.Testing;
using static Brelvik.MobileToolkit.Common.MobileToolkitProfile;

namespace Toolkit.Tests.MobileToolkit.Profile;

public class MobileToolkitProfileTests : IDisposable
{
    private static readonly string[] s_Keys =
    {
        "AdsInterSeen", "AdsRewardedSeen", "FirebaseRemoteLatestVersion", "RegisteredForAttribution",
        "RegisteredForAttributionTS", "AskConsent", "AdsConsent", "AnalyticsConsent",
    };

    private readonly TestWorld m_First = TestWorld.Create();

    public void Dispose() => m_First.Dispose();

    /// <summary>A later run over what was flushed to disk.</summary>
    private void Restart() => TestWorld.Create(m_First.DataFolder);

    [Fact]
    public void AFirstRunStoresEveryDefaultAtOnce()
    {
        var profile = Instance;
        Restart();

        Assert.All(s_Keys, key => Assert.True(Prefs.HasKey(StringExtensions.Binarise(key)), key));
        Assert.NotSame(profile, Instance);
        Assert.Equal(AskConsentBehaviour.Default, Instance.AskConsent);
        Assert.False(Instance.AdsConsent);
        Assert.False(Instance.AnalyticsConsent);
        Assert.Equal(0, Instance.AdsInterSeenCount);
        Assert.Equal(0, Instance.AdsRewardedSeenCount);
        Assert.False(Instance.RegisteredForAttribution);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ConsentSetInOneRunReadsBackInTheNext(bool ads, bool analytics)
    {
        Instance.SetConsent(ads, analytics);
        Restart();

        Assert.Equal(AskConsentBehaviour.HasAsked, Instance.AskConsent);
        Assert.Equal(ads, Instance.AdsConsent);
        Assert.Equal(analytics, Instance.AnalyticsConsent);
    }

    [Fact]
    public void TheAdCountersContinueAcrossRuns()
    {
        for (var i = 0; i < 3; i++)
            Instance.AdInterSeen();
        Instance.AdRewardedSeen();
        Restart();
        Instance.AdInterSeen();

        Assert.Equal(4, Instance.AdsInterSeenCount);
        Assert.Equal(1, Instance.AdsRewardedSeenCount);
    }

    [Fact]
    public void EnforcingConsentLastsOnlyForTheRun()
    {
        Instance.EnforceGDPR();
        Assert.Equal(AskConsentBehaviour.ShouldAsk, Instance.AskConsent);
        Assert.True(Instance.AdsConsent);
        Restart();

        Assert.Equal(AskConsentBehaviour.Default, Instance.AskConsent);
        Assert.False(Instance.AdsConsent);
    }

    [Fact]
    public void RegisteringForAttributionStoresTheFlagAndTheTime()
    {
        var before = DateTime.Now.ToTimestamp();
        Instance.RegisterForAttribution();
        Restart();

        Assert.True(Instance.RegisteredForAttribution);
        Assert.InRange(Instance.RegisteredForAttributionTimestamp, before, DateTime.Now.ToTimestamp());
    }

    [Fact]
    public void AConsentStateStoredByTheLegacyModuleLoadsAsItsNumber()
    {
        var legacy = new EnumSavedPrefsField<Orlune.MobileToolkit.Common.MobileToolkitProfile.AskConsentBehaviour>(
            "AskConsent", Orlune.MobileToolkit.Common.MobileToolkitProfile.AskConsentBehaviour.HasAsked);
        Restart();

        Assert.Equal(AskConsentBehaviour.HasAsked, Instance.AskConsent);
    }
}
