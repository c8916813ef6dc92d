using System.Collections;

namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>Runs the whole ad flow without a network: fake loads after fixed delays, ads built from templates.</summary>
public class EditorFakeAdsPlatform : AdPlatform
{
    protected override bool _HasPreinitialization => false;

    protected override bool _AsynchronousInitialization => false;

    public override void SetConsent(bool consent)
    {
    }

    protected override void _Initialize()
    {
    }

    protected override IEnumerator _InitializeRoutine()
    {
        yield break;
    }

    public override void PostInitialization()
    {
    }

    public override BaseBannerAd CreateBanner(AdManager m) => new EditorFakeBannerAd(m);

    public override BaseInterstitialAd CreateInterstitial(AdManager m) => new EditorFakeInterstitialAd(m);

    public override BaseRewardedAd CreateRewardedVideo(AdManager m) => new EditorFakeRewardedAd(m);
}
