using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;
using Sdks.EngineAnalytics;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class FakeInterstitialFlowTests
{
    private static int Logged(string eventName) => AnalyticsService.Events.Count(e => e.Name == eventName);

    [Fact]
    public void ATapOnTheBodyOfTheFakeInterstitialIsAClickThatLeavesItOpenAndATapOnItsCloseXOnlyClosesIt()
    {
        var session = GameSession.Boot(new Data { Level = 3, IntroScene = true });
        try
        {
            session.AcceptConsent();
            session.AssertMenuAfterLoading();
            session.AssertReaches(() => AdManager.IsAdReady(AdType.Interstitial), 5f, "a loaded interstitial");
            AdManager.SetMaxTimeBetweenFullScreenAds(0);
            Assert.True(AdManager.ShowAd(AdType.Interstitial, null));
            session.World.Step();

            session.Fingers.Tap(FakeAdTemplateNames.INTERSTITIAL);
            Assert.NotNull(GameObject.Find(FakeAdTemplateNames.INTERSTITIAL));
            Assert.Equal(1, Logged("ad_interstitial_click"));

            session.Fingers.Tap(FakeAdTemplateNames.CLOSE_BUTTON);
            session.World.Step();

            Assert.Null(GameObject.Find(FakeAdTemplateNames.INTERSTITIAL));
            Assert.Equal(1, Logged("ad_interstitial_click"));
            Assert.Equal(1, Logged("ad_critical_inter_closed"));
        }
        finally
        {
            session.Dispose();
        }
    }
}
