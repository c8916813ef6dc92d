using Brelvik.MobileToolkit.Ads;
using Engine;
using Sdks.AdMediation;

namespace Brelvik.AppLovinMAX;

/// <summary>The SDK's banner: created at the SDK on its first load, which then loads and refreshes it by itself.</summary>
public class ALMBannerAd : BaseBannerAd
{
    private const float MAX_SCREEN_SHARE = 0.075f;
    private const float LAYOUT_MARGIN = 20f;

    private readonly MediationBannerPosition m_Position;
    private readonly Color m_BGColor;
    private bool m_BannerCreated;

    public ALMBannerAd(AdManager manager, MediationBannerPosition position, Color bgColor) : base(manager)
    {
        m_Position = position;
        m_BGColor = bgColor;
        var banners = MediationSdk.Banners;
        banners.OnAdLoadedEvent += (_, _) => OnLoadSuccess();
        banners.OnAdLoadFailedEvent += (_, error) => OnLoadError(error.ToString());
        banners.OnAdClickedEvent += (_, _) => OnClick();
        banners.OnAdCollapsedEvent += (_, _) => OnHide();
        banners.OnAdRevenuePaidEvent += (_, info) =>
        {
            m_NetworkID = info.NetworkName;
            OnShow();
        };
    }

    protected override bool _PlatformAutomaticallyShowsOnLoad => false;

    protected override void ProviderLoad(string placementID)
    {
        if (!m_BannerCreated)
        {
            MediationSdk.Banners.Create(placementID, m_Position);
            MediationSdk.Banners.SetBackgroundColor(placementID, m_BGColor);
            m_BannerCreated = true;
        }
        m_PlacementID = placementID;
    }

    protected override void ProviderShow(string placementID)
    {
        MediationSdk.Banners.Show(m_PlacementID);
        OnShow();
    }

    protected override void ProviderHide()
    {
        MediationSdk.Banners.Hide(m_PlacementID);
        OnHide();
    }

    public override float GetYMax()
    {
        var layout = MediationSdk.Banners.GetLayout(m_PlacementID);
        if (layout.Width <= 0)
            return DEFAULT_BANNER_HEIGHT;
        return System.Math.Min(layout.Height * Screen.Width / layout.Width + LAYOUT_MARGIN, Screen.Height * MAX_SCREEN_SHARE);
    }

    public override void Destroy()
    {
        Hide();
        MediationSdk.Banners.Destroy(m_PlacementID);
    }
}
