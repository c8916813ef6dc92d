using Brelvik.Facebook;
using Brelvik.MobileToolkit.Common;
using Engine;
using Sdks.Social;

namespace Toolkit.Tests.MobileToolkit.Adapters;

public class FacebookAnalyticsTests : IDisposable
{
    private readonly AdapterFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    private void StartManager()
    {
        new GameObject("Facebook", typeof(FacebookManager));
        m_Fixture.World.Step(3);
    }

    private static IEnumerable<SocialAppEvent> EventsNamed(string prefix) =>
        SocialSdk.AppEvents.Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void OnceInitialisedEventsGoStraightToTheSdk()
    {
        StartManager();
        var backend = new FacebookAnalytics();
        var data = new Dictionary<string, object> { ["index"] = 3 };

        backend.LogEvent("fb_plain");
        backend.LogEvent("fb_data", data);
        backend.LogEvent("fb_value", data, 1.5f);
        backend.LogSession();

        Assert.Equal(new[]
        {
            new SocialAppEvent("fb_plain", null, null),
            new SocialAppEvent("fb_data", null, data),
            new SocialAppEvent("fb_value", 1.5f, data),
        }, EventsNamed("fb_"), SocialEventComparer.Instance);
        Assert.Contains(SocialSdk.AppEvents, e => e.Name == "session_start");
    }

    [Fact]
    public void EventsBeforeInitialisationAreReplayedInOrderWithoutTheirValue()
    {
        var backend = new FacebookAnalytics();
        var data = new Dictionary<string, object> { ["placement"] = "default" };
        backend.LogEvent("fbbuf_1");
        backend.LogEvent("fbbuf_2", data);
        backend.LogEvent("fbbuf_3", data, 4f);
        Assert.Empty(SocialSdk.AppEvents);

        StartManager();

        Assert.Equal(new[]
        {
            new SocialAppEvent("fbbuf_1", null, null),
            new SocialAppEvent("fbbuf_2", null, data),
            new SocialAppEvent("fbbuf_3", null, data),
        }, EventsNamed("fbbuf_"), SocialEventComparer.Instance);

        SocialSdk.Reset();
        StartManager();
        Assert.Empty(EventsNamed("fbbuf_"));
    }

    [Theory]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.Default, false, null)]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.ShouldAsk, true, false)]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.HasAsked, true, true)]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.HasAsked, false, false)]
    public void InitialisationAppliesTheStoredConsentToTheTrackingFlags(
        MobileToolkitProfile.AskConsentBehaviour state, bool analyticsConsent, bool? expectedFlags)
    {
        var profile = MobileToolkitProfile.Instance;
        if (state == MobileToolkitProfile.AskConsentBehaviour.ShouldAsk)
            profile.EnforceGDPR();
        else if (state == MobileToolkitProfile.AskConsentBehaviour.HasAsked)
            profile.SetConsent(adConsent: true, analyticsConsent);

        StartManager();

        Assert.True(SocialSdk.IsInitialized);
        Assert.Equal(1, SocialSdk.ActivateAppCount);
        Assert.Equal(expectedFlags, SocialSdk.AdvertiserIdCollectionEnabled);
        Assert.Equal(expectedFlags, SocialSdk.AutoLogAppEventsEnabled);
    }

    [Fact]
    public void ConsentIsPassedOnlyOnceTheSdkIsInitialised()
    {
        var backend = new FacebookAnalytics();
        backend.SetConsent(true);
        Assert.Null(SocialSdk.AdvertiserIdCollectionEnabled);

        StartManager();
        backend.SetConsent(false);

        Assert.False(SocialSdk.AdvertiserIdCollectionEnabled);
        Assert.False(SocialSdk.AutoLogAppEventsEnabled);
    }

    [Fact]
    public void InitialisationDisablesTheAutomaticUiTracking()
    {
        var tracking = new GameObject("Tracking", typeof(SocialUiTracking)).GetComponent<SocialUiTracking>();

        StartManager();

        Assert.False(tracking.Enabled);
    }

    [Fact]
    public void AnAlreadyInitialisedSdkIsOnlyActivated()
    {
        StartManager();
        var raised = 0;
        Action onInit = () => raised++;
        FacebookManager.OnInit += onInit;
        try
        {
            StartManager();
        }
        finally
        {
            FacebookManager.OnInit -= onInit;
        }

        Assert.Equal(1, SocialSdk.InitCallCount);
        Assert.Equal(2, SocialSdk.ActivateAppCount);
        Assert.Equal(0, raised);
    }

    private sealed class SocialEventComparer : IEqualityComparer<SocialAppEvent>
    {
        public static readonly SocialEventComparer Instance = new();

        public bool Equals(SocialAppEvent x, SocialAppEvent y) =>
            x.Name == y.Name && x.ValueToSum == y.ValueToSum
            && (x.Parameters == null ? y.Parameters == null : y.Parameters != null && x.Parameters.OrderBy(p => p.Key).SequenceEqual(y.Parameters.OrderBy(p => p.Key)));

        public int GetHashCode(SocialAppEvent obj) => obj.Name.GetHashCode();
    }
}
