using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;

namespace Brelvik.MobileToolkit.Attribution;

/// <summary>
/// Base of an attribution adapter: registers the install for attribution once and watches interstitial and
/// rewarded impressions during the first twelve hours after that registration.
/// </summary>
public abstract class AttributionPlatform<T> : SingletonComponent<T>, IGDPRForgettable where T : AttributionPlatform<T>
{
    /// <summary>Seconds after registration during which impressions update the conversion value.</summary>
    public const int CONVERSION_VALUE_UPDATE_MAXTIME = 43200;

    protected virtual void _RegisterAppForAdNetworkAttribution()
    {
    }

    protected virtual void _UpdateConversionValue(int value)
    {
    }

    public virtual void GDPRForgetUser()
    {
    }

    /// <summary>Subscribes the impression watch and, on the first start of the install, registers for attribution.</summary>
    public void PostInitialization()
    {
        AdManager.OnAdSeen += AdManager_onAdSeen;

        var profile = MobileToolkitProfile.Instance;
        if (profile.RegisteredForAttribution)
            return;
        profile.RegisterForAttribution();
        _RegisterAppForAdNetworkAttribution();
        UpdateConversionValue();
    }

    /// <summary>Where a conversion-value update through <see cref="_UpdateConversionValue"/> would go; no value is sent.</summary>
    public void UpdateConversionValue()
    {
    }

    public void AdManager_onAdSeen(AdType adType, string placement, string network)
    {
        if (this == null)
            return;
        if (adType != AdType.Interstitial && adType != AdType.RewardedVideo)
            return;
        if (MobileToolkitProfile.Instance.RegisteredForAttributionTimestamp.SecondsSinceTimestamp() < CONVERSION_VALUE_UPDATE_MAXTIME)
            UpdateConversionValue();
    }
}
