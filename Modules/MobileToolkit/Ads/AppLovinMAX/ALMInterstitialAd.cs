using Brelvik.MobileToolkit.Ads;
using Sdks.AdMediation;

namespace Brelvik.AppLovinMAX;

/// <summary>The SDK's interstitial; an impression is reported when the SDK reports revenue for it.</summary>
public class ALMInterstitialAd : BaseInterstitialAd
{
    public ALMInterstitialAd(AdManager manager) : base(manager)
    {
        ALMFullScreenCallbacks.Subscribe(MediationSdk.Interstitials, this, info => m_NetworkID = info.NetworkName);
    }

    protected override void ProviderLoad(string placementID) => MediationSdk.Interstitials.Load(placementID);

    protected override void ProviderShow(string placementID) =>
        ALMFullScreenCallbacks.Show(MediationSdk.Interstitials, this, placementID, "Flow error in ad management!");
}
