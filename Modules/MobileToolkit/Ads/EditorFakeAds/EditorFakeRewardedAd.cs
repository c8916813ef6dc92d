using Engine;

namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>A fake rewarded video: loads answer after 2 s by the settings' switch; shown as an object with close and reward buttons.</summary>
public class EditorFakeRewardedAd : BaseRewardedAd
{
    private const float LOAD_SECONDS = 2f;
    private const float CLOSE_DELAY = 0f;
    private const string NO_FILL = "[AdFlow] Fake Ads - No Rewarded Video Available";

    private GameObject m_FakeRewarded;

    public EditorFakeRewardedAd(AdManager manager) : base(manager)
    {
    }

    /// <summary>The object of the rewarded ad on screen, null when none is.</summary>
    public GameObject FakeRewarded => m_FakeRewarded;

    protected override void ProviderLoad(string placementID) =>
        m_Manager.StartRoutine(FakeAdTemplates.FakeLoad(this, LOAD_SECONDS, () => AdSettings.GetSettings().FakeRewardedVideosAvailable, NO_FILL));

    protected override void ProviderShow(string placementID)
    {
        m_FakeRewarded = FakeAdTemplates.Create(FakeAdTemplateNames.REWARDED);
        if (m_FakeRewarded == null)
        {
            OnShowError("[AdFlow] Fake Ads - Missing template " + FakeAdTemplateNames.REWARDED);
            return;
        }
        m_FakeRewarded.GetComponent<Button>()?.OnClick.AddListener(OnClick);
        FakeAdTemplates.OnChildButton(m_FakeRewarded, FakeAdTemplateNames.CLOSE_BUTTON, () => Close(false));
        FakeAdTemplates.OnChildButton(m_FakeRewarded, FakeAdTemplateNames.REWARD_BUTTON, () => Close(true));
        OnShow();
    }

    // A second press before the object is gone at the end of the frame closes nothing more.
    private void Close(bool rewarded)
    {
        if (m_FakeRewarded == null)
            return;
        EngineObject.Destroy(m_FakeRewarded);
        m_FakeRewarded = null;
        if (rewarded)
            OnRewardSuccess();
        m_Manager.StartRoutine(FakeAdTemplates.AddDelay(CLOSE_DELAY, OnHide));
    }
}
