namespace Brelvik.MobileToolkit.Ads;

/// <summary>A full-screen interstitial: shown when loaded, reloaded at once after every close.</summary>
public abstract class BaseInterstitialAd : BaseAd
{
    protected bool m_IsShowing;

    protected BaseInterstitialAd(AdManager manager) : base(manager, AdType.Interstitial)
    {
    }

    /// <summary>Raised on every interstitial close, after the manager and status notifications and before the reload.</summary>
    public static event Action OnAfterClose;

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

    protected override void _Hide() => Debug.LogWarning("[AdFlow] Interstitials cannot be manually hidden");

    public override void OnShowError(string error)
    {
        base.OnShowError(error);
        if (m_IsShowing)
            OnHide();
    }

    public override void OnHide()
    {
        base.OnHide();
        m_IsShowing = false;
        OnAfterClose?.Invoke();
        Ready = false;
        Load(m_PlacementName);
    }

    protected abstract void ProviderLoad(string placementID);

    protected abstract void ProviderShow(string placementID);
}
