namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// The shared life of interstitials and rewarded videos: shown only when loaded, a show on an unloaded unit
/// loads it, and every close (or display failure while showing) reloads the same placement name at once.
/// </summary>
public abstract class BaseFullScreenAd : BaseAd
{
    protected bool m_IsShowing;

    protected BaseFullScreenAd(AdManager manager, AdType adType) : base(manager, adType)
    {
    }

    public bool IsShowing => m_IsShowing;

    protected override void _Load(string placementID)
    {
        if (!Ready)
            ProviderLoad(placementID);
    }

    protected override bool _Show(string placementID)
    {
        if (!Ready)
        {
            _Load(placementID);
            return false;
        }
        m_IsShowing = true;
        ProviderShow(placementID);
        return true;
    }

    public override void OnShowError(string error)
    {
        base.OnShowError(error);
        if (m_IsShowing)
            OnShowErrorWhileShowing();
    }

    /// <summary>A display failure of the ad on screen: it closes as after a normal close.</summary>
    protected virtual void OnShowErrorWhileShowing() => OnHide();

    public override void OnHide()
    {
        base.OnHide();
        m_IsShowing = false;
        RaiseAfterClose();
        Ready = false;
        Load(m_PlacementName);
    }

    /// <summary>Tells the listeners of the unit type's after-close event.</summary>
    protected abstract void RaiseAfterClose();

    protected abstract void ProviderLoad(string placementID);

    protected abstract void ProviderShow(string placementID);
}
