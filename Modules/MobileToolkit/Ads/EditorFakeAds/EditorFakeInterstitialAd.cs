using Engine;

namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>A fake interstitial: loads answer after 2 s by the settings' switch; shown as an object with a close button.</summary>
public class EditorFakeInterstitialAd : BaseInterstitialAd
{
    private const float LOAD_SECONDS = 2f;
    private const string NO_FILL = "[AdFlow] Fake Ads - No Interstitials Available";

    private GameObject m_FakeInterstitial;

    public EditorFakeInterstitialAd(AdManager manager) : base(manager)
    {
    }

    /// <summary>The object of the interstitial on screen, null when none is.</summary>
    public GameObject FakeInterstitial => m_FakeInterstitial;

    protected override void ProviderLoad(string placementID) =>
        m_Manager.StartRoutine(FakeAdTemplates.FakeLoad(this, LOAD_SECONDS, () => AdSettings.GetSettings().FakeInterstitialsAvailable, NO_FILL));

    protected override void ProviderShow(string placementID)
    {
        m_FakeInterstitial = FakeAdTemplates.Create(FakeAdTemplateNames.INTERSTITIAL);
        if (m_FakeInterstitial == null)
        {
            OnShowError("[AdFlow] Fake Ads - Missing template " + FakeAdTemplateNames.INTERSTITIAL);
            return;
        }
        m_FakeInterstitial.GetComponent<Button>()?.OnClick.AddListener(OnClick);
        FakeAdTemplates.OnChildButton(m_FakeInterstitial, FakeAdTemplateNames.CLOSE_BUTTON, Close);
        OnShow();
    }

    // A second press before the object is gone at the end of the frame closes nothing more.
    private void Close()
    {
        if (m_FakeInterstitial == null)
            return;
        EngineObject.Destroy(m_FakeInterstitial);
        m_FakeInterstitial = null;
        OnHide();
    }
}
