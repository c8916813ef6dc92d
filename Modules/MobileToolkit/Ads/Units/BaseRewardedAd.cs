using Brelvik.MobileToolkit.Native;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// A rewarded video: like an interstitial, and it remembers whether the network granted the reward during the
/// current show; the close tells listeners of <see cref="OnAfterClose"/> whether to give it.
/// </summary>
public abstract class BaseRewardedAd : BaseAd
{
    private const string ERROR_MESSAGE = "Please check your internet connection and try again";

    /// <summary>The reward was earned during the current show.</summary>
    protected bool m_ShouldReward;

    protected bool m_IsShowing;

    protected BaseRewardedAd(AdManager manager) : base(manager, AdType.RewardedVideo)
    {
    }

    /// <summary>Raised on every rewarded close with whether the reward was earned, before the reload.</summary>
    public static event Action<bool> OnAfterClose;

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

    protected override void _Hide() => Debug.LogWarning("[AdFlow] Rewarded videos cannot be manually hidden");

    public override void OnShowError(string error)
    {
        base.OnShowError(error);
        if (!m_IsShowing)
            return;
        ZPKNative.Dialogs.ShowDialog("Error while showing video", ERROR_MESSAGE, "OK");
        OnHide();
    }

    public override void OnHide()
    {
        base.OnHide();
        m_IsShowing = false;
        OnAfterClose?.Invoke(m_ShouldReward);
        Ready = false;
        m_ShouldReward = false;
        Load(m_PlacementName);
    }

    /// <summary>The network granted the reward; it reports this before the close.</summary>
    public void OnRewardSuccess() => m_ShouldReward = true;

    public static void ShowAdUnavailablePopup() => ZPKNative.Dialogs.ShowDialog("No rewarded video available", ERROR_MESSAGE, "OK");

    protected abstract void ProviderLoad(string placementID);

    protected abstract void ProviderShow(string placementID);
}
