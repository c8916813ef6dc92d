using Engine;

namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>A fake banner: one object for the whole run, shown and hidden; its loads succeed after 1 s.</summary>
public class EditorFakeBannerAd : BaseBannerAd
{
    private const float LOAD_SECONDS = 1f;

    private readonly GameObject m_FakeBanner;

    public EditorFakeBannerAd(AdManager manager) : base(manager)
    {
        m_FakeBanner = FakeAdTemplates.Create(FakeAdTemplateNames.BANNER);
        if (m_FakeBanner == null)
            return;
        GameObject.DontDestroyOnLoad(m_FakeBanner);
        m_FakeBanner.SetActive(false);
        var button = m_FakeBanner.GetComponentInChildren<Button>(true);
        if (button == null)
            Debug.LogError("[AdFlow] Fake Ads - " + FakeAdTemplateNames.BANNER + " has no button");
        else
            button.OnClick.AddListener(OnClick);
    }

    /// <summary>The banner's scene object (null when its template is missing).</summary>
    public GameObject FakeBanner => m_FakeBanner;

    protected override bool _PlatformAutomaticallyShowsOnLoad => false;

    protected override void ProviderLoad(string placementID) =>
        m_Manager.StartRoutine(FakeAdTemplates.FakeLoad(this, LOAD_SECONDS, () => true, null));

    protected override void ProviderShow(string placementID)
    {
        if (m_FakeBanner != null)
            m_FakeBanner.SetActive(true);
        OnShow();
    }

    protected override void ProviderHide()
    {
        if (m_FakeBanner != null)
            m_FakeBanner.SetActive(false);
        OnHide();
    }

    public override void Destroy()
    {
    }
}
