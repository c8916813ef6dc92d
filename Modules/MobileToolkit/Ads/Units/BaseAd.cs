using System.Collections;
using Engine;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// The toolkit's handle on one ad of one type at one network: the placement it loaded, whether it holds a
/// loaded ad, and the notifications through which the adapter's network callbacks reach the ad manager.
/// A failed load is retried every <see cref="TIME_BETWEEN_REQUESTS"/> seconds, without limit.
/// </summary>
public abstract class BaseAd
{
    public const float TIME_BETWEEN_REQUESTS = 5.0f;

    protected AdManager m_Manager;
    protected AdType m_AdType;
    private bool m_Ready;
    protected string m_PlacementName;
    protected string m_PlacementID;

    /// <summary>The network that served the last impression, null until the adapter reports one.</summary>
    protected string m_NetworkID;

    /// <summary>A retry is waiting: further load failures meanwhile start no second retry chain.</summary>
    private bool m_RetryPending;

    protected BaseAd(AdManager manager, AdType adType)
    {
        m_Manager = manager;
        m_AdType = adType;
    }

    public virtual bool Ready
    {
        get => m_Ready;
        protected set => m_Ready = value;
    }

    public AdType AdType => m_AdType;

    public string PlacementName => m_PlacementName;

    public string PlacementID => m_PlacementID;

    /// <summary>Loads the named placement; null loads the default placement of the unit's type.</summary>
    public void Load(string placementName)
    {
        m_PlacementName = placementName ?? AdSettings.GetSettings().GetDefaultPlacementName(m_AdType);
        m_PlacementID = AdManager.GetPlacementID(m_AdType, m_PlacementName);
        _Load(m_PlacementID);
    }

    /// <summary>Shows the placement id of the last load; the name only labels the impression and the next reload.</summary>
    public bool Show(string placementName)
    {
        m_PlacementName = placementName;
        return _Show(m_PlacementID);
    }

    public void Hide() => _Hide();

    protected abstract void _Load(string placementID);

    protected abstract bool _Show(string placementID);

    protected abstract void _Hide();

    /// <summary>An impression.</summary>
    public virtual void OnShow()
    {
        m_Manager.AdSeen(m_AdType, m_PlacementName, m_NetworkID);
        SendAdStatusNotification(AdStatus.Show);
    }

    public virtual void OnShowError(string error) => SendAdStatusNotification(AdStatus.ShowError, error);

    /// <summary>The ad was closed or collapsed.</summary>
    public virtual void OnHide()
    {
        m_Manager.AdClosed(m_AdType);
        SendAdStatusNotification(AdStatus.Hide);
    }

    public virtual void OnClick()
    {
        m_Manager.AdClicked(m_AdType, m_PlacementName, m_NetworkID);
        SendAdStatusNotification(AdStatus.Click);
    }

    public virtual void OnLoadSuccess()
    {
        Ready = true;
        SendAdStatusNotification(AdStatus.LoadSuccess);
    }

    public virtual void OnLoadError(string error)
    {
        Ready = false;
        SendAdStatusNotification(AdStatus.LoadError, error);
        if (m_RetryPending)
            return;
        m_RetryPending = true;
        m_Manager.StartRoutine(ReloadAfterError());
    }

    protected void SendAdStatusNotification(AdStatus status, string error = null)
    {
        m_Manager.SendAdStatusNotification(m_AdType, status);
        if (error != null)
            Debug.LogWarning("[AdFlow] Ad " + m_AdType + " (" + (m_NetworkID ?? "") + ") error " + status + ": " + error);
    }

    private IEnumerator ReloadAfterError()
    {
        yield return new WaitSeconds(TIME_BETWEEN_REQUESTS);
        m_RetryPending = false;
        Load(m_PlacementName);
    }
}
