namespace Brelvik.MobileToolkit.Ads;

/// <summary>A banner: shown and hidden on request; a show asked before it has loaded is carried out when it loads.</summary>
public abstract class BaseBannerAd : BaseAd
{
    public const float DEFAULT_BANNER_HEIGHT = 145.0f;

    protected bool m_Shown;

    /// <summary>A show was asked before the banner had loaded.</summary>
    protected bool m_ShowOnLoad;

    protected BaseBannerAd(AdManager manager) : base(manager, AdType.Banner)
    {
    }

    public bool Shown => m_Shown;

    protected override void _Load(string placementID)
    {
        if (!Ready)
            ProviderLoad(placementID);
    }

    protected override bool _Show(string placementID)
    {
        if (m_Shown)
            return false;
        if (!Ready)
        {
            m_ShowOnLoad = true;
            return false;
        }
        m_Shown = true;
        ProviderShow(placementID);
        return true;
    }

    protected override void _Hide()
    {
        if (m_Shown)
        {
            ProviderHide();
            m_Shown = false;
        }
        m_ShowOnLoad = false;
    }

    public override void OnLoadSuccess()
    {
        base.OnLoadSuccess();
        if (_PlatformAutomaticallyShowsOnLoad)
        {
            m_Shown = true;
            if (m_ShowOnLoad)
                OnShow();
            else
                _Hide();
        }
        else if (m_ShowOnLoad)
        {
            _Show(m_PlacementID);
        }
    }

    /// <summary>The network displays a banner by itself as soon as it has loaded.</summary>
    protected abstract bool _PlatformAutomaticallyShowsOnLoad { get; }

    protected abstract void ProviderLoad(string placementID);

    protected abstract void ProviderShow(string placementID);

    protected abstract void ProviderHide();

    /// <summary>Screen pixels the banner covers from the bottom edge.</summary>
    public virtual float GetYMax() => DEFAULT_BANNER_HEIGHT;

    /// <summary>Removes the banner from the network.</summary>
    public abstract void Destroy();
}
