using Brelvik.Widgets;
using Engine;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Brelvik.Shop.Core;

/// <summary>Shows whether a rewarded video can be claimed, with a waiting animation while none is ready.</summary>
public class AdsButton : Behaviour
{
    public GameObject m_ClaimAds;
    public GameObject m_NoClaimAds;
    public RewardedAdButton m_RewardedAdButton;
    public Tweener m_Loading;

    protected override void OnCreate() => m_RewardedAdButton.OnRewardedAdStatusChanged.AddListener(ChangeButtonAspect);

    protected override void OnDestroy()
    {
        if (m_RewardedAdButton != null)
            m_RewardedAdButton.OnRewardedAdStatusChanged.RemoveListener(ChangeButtonAspect);
    }

    public void ChangeButtonAspect(bool available) => EnableClaimAdsButton(available);

    public void EnableClaimAdsButton(bool enable)
    {
        m_ClaimAds?.SetActive(enable);
        m_NoClaimAds?.SetActive(!enable);
        Transform parent = Transform.Parent;
        if (parent == null || !parent.GameObject.ActiveInHierarchy || m_Loading == null)
            return;
        if (enable)
            m_Loading.Stop();
        else
            m_Loading.Play();
    }
}
