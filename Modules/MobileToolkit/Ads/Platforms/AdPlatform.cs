using System.Collections;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// An ad network as the ad manager drives it: created by class name, pre-initialised before the consent screens
/// when it asks for it, told the ads consent, initialised, then asked for its three units.
/// </summary>
public abstract class AdPlatform
{
    public abstract void SetConsent(bool consent);

    protected abstract void _Initialize();

    protected abstract IEnumerator _InitializeRoutine();

    /// <summary>Whether the platform must be pre-initialised before the consent screens.</summary>
    protected abstract bool _HasPreinitialization { get; }

    /// <summary>Whether <see cref="Initialize"/> runs <see cref="_InitializeRoutine"/> instead of <see cref="_Initialize"/>.</summary>
    protected abstract bool _AsynchronousInitialization { get; }

    /// <summary>Called once the ad manager has created its units and started loading them.</summary>
    public abstract void PostInitialization();

    public abstract BaseBannerAd CreateBanner(AdManager m);

    public abstract BaseInterstitialAd CreateInterstitial(AdManager m);

    public abstract BaseRewardedAd CreateRewardedVideo(AdManager m);

    /// <summary>Loads the platform's settings; a platform that declares a pre-initialisation provides its own.</summary>
    public virtual IEnumerator Preinitialize()
    {
        AdSettings.LoadSettingsIntoObject(this);
        if (_HasPreinitialization)
        {
            Debug.LogWarning("[AdPlatform] Your platform requires a preinitialization but the Preinitialize method hasn't been defined. This will lead to a hanging application.");
            yield return null;
        }
    }

    public bool HasPreinitialization => _HasPreinitialization;

    public IEnumerator Initialize()
    {
        if (_AsynchronousInitialization)
            yield return _InitializeRoutine();
        else
            _Initialize();
    }
}
