using Brelvik.MobileToolkit.Ads;
using Sdks.AdMediation;

namespace Brelvik.AppLovinMAX;

/// <summary>The SDK callbacks of interstitials and rewarded videos, mapped onto a unit's notifications.</summary>
internal static class ALMFullScreenCallbacks
{
    public static void Subscribe(MediationFullScreenAds ads, BaseAd unit, Action<MediationAdInfo> setNetwork)
    {
        ads.OnAdLoadedEvent += (_, _) => unit.OnLoadSuccess();
        ads.OnAdLoadFailedEvent += (_, error) => unit.OnLoadError(error.ToString());
        ads.OnAdDisplayFailedEvent += (_, error, _) => unit.OnShowError(error.ToString());
        ads.OnAdHiddenEvent += (_, _) => unit.OnHide();
        ads.OnAdClickedEvent += (_, _) => unit.OnClick();
        ads.OnAdRevenuePaidEvent += (_, info) =>
        {
            setNetwork(info);
            unit.OnShow();
        };
    }

    /// <summary>
    /// Shows the ad when the SDK has it ready. The unit already counts as showing, so a show the SDK refuses
    /// is reported as a show error: the unit closes and reloads instead of waiting for a close that never comes.
    /// </summary>
    public static void Show(MediationFullScreenAds ads, BaseAd unit, string placementID, string notReadyMessage)
    {
        if (ads.IsReady(placementID))
        {
            ads.Show(placementID);
            return;
        }
        Debug.LogError(notReadyMessage);
        unit.OnShowError("not ready");
    }
}
