using Brelvik.MobileToolkit.Ads;
using Sdks.AdMediation;

namespace Brelvik.AppLovinMAX;

/// <summary>The SDK's rewarded video; the SDK's reward callback, before the hidden one, earns the reward.</summary>
public class ALMRewardedVideoAd : BaseRewardedAd
{
    public ALMRewardedVideoAd(AdManager manager) : base(manager)
    {
        var rewarded = MediationSdk.Rewarded;
        ALMFullScreenCallbacks.Subscribe(rewarded, this, info => m_NetworkID = info.NetworkName);
        rewarded.OnAdReceivedRewardEvent += (_, _, _) => OnRewardSuccess();
    }

    protected override void ProviderLoad(string placementID) => MediationSdk.Rewarded.Load(placementID);

    protected override void ProviderShow(string placementID) =>
        ALMFullScreenCallbacks.Show(MediationSdk.Rewarded, this, placementID, "[AdFlow] Flow error in ad management!");
}
