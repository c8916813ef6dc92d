using Brelvik.SavedPrefsFields;
using Brelvik.Widgets;
using Engine;

namespace tamsori.KLX;

/// <summary>The menu's free-unit button: a unit for a rewarded video, a few per day, refilled daily.</summary>
public class RewardedUnitAdsButton : Behaviour
{
    public GameObject m_ClaimAds;
    public GameObject m_NoClaimAds;
    public GameObject m_NoMoreAds;
    public RichTextLabel[] m_RewardedCountText = new RichTextLabel[0];
    public RewardedAdButton m_RewardedAdButton;
    public Button m_Button;
    public RichTextLabel m_TimeTextField;
    public DoubleSavedPrefsField m_SavedPrefsTimestamp;

    public void ChangeButtonAspect(bool isAvailable)
    {
    }

    public void BuyUnitRewarded(bool complete)
    {
    }

    public void OnClick()
    {
    }

    public bool IsTimeStampOver() => false;

    public void InitializeTimeStamp()
    {
    }
}
