using System.Collections;
using System.Numerics;
using Brelvik.MobileToolkit.Ads;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Keeps its rectangle inside the screen's safe area and, while a banner shows at the bottom, clear of the banner;
/// a camera given to it has its viewport raised above the banner, and an optional strip fills the room below.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class SafeZoneUIContainer : Behaviour
{
    /// <summary>Least room kept for a banner, in pixels.</summary>
    public const float MIN_BANNER_SIZE = 145f;

    private const float BANNER_CHECK_INTERVAL = 5f;
    private const float BANNER_SIZE_TOLERANCE = 1f;
    private const string BACKGROUND_NAME = "BottomBackground";

    public bool m_AutoInit = true;
    public Camera m_Camera;
    public bool m_HasBottomBackground;
    public Color m_BackgroundColor = Color.White;
    public RectTransform m_BottomBackground;
    public bool m_BannerOffsetEnabled;
    public bool m_Initialized;
    public float m_LatestBannerSize;

    /// <summary>Pixels between the safe area's top and the screen's top.</summary>
    public static float SafeOffsetTop => Screen.Height - Screen.SafeArea.YMax;

    /// <summary>Pixels between the screen's bottom and the safe area's bottom.</summary>
    public static float SafeOffsetBottom => Screen.SafeArea.YMin;

    /// <summary>Room for the banner: its height, at least <see cref="MIN_BANNER_SIZE"/>.</summary>
    public static float BannerSize => MathF.Max(MIN_BANNER_SIZE, AdManager.BannerYMax);

    private RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnStart()
    {
        if (m_AutoInit)
            Initialize();
    }

    protected override void OnDestroy() => AdManager.OnAdStatusChanged -= OnAdStatusChanged;

    /// <summary>Fits the safe area and starts following the banner; runs once.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        SetBottomOffset(SafeOffsetBottom);
        RectTransform.OffsetMax = RectTransform.OffsetMax with { Y = -SafeOffsetTop };
        AdManager.OnAdStatusChanged += OnAdStatusChanged;
        if (m_HasBottomBackground)
            m_BottomBackground = CreateBackground(SafeOffsetBottom, 0f, false);
        StartRoutine(CheckBannerRoutine());
        if (AdManager.Instance != null && AdManager.IsBannerVisible)
            OnBannerShown();
        m_Initialized = true;
    }

    private void OnAdStatusChanged(AdType type, AdStatus status)
    {
        if (type != AdType.Banner)
            return;
        if (status == AdStatus.Show)
            OnBannerShown();
        else if (status == AdStatus.Hide)
            OnBannerHidden();
    }

    private void OnBannerShown()
    {
        var bannerSize = BannerSize;
        m_LatestBannerSize = bannerSize;
        m_BannerOffsetEnabled = true;
        var bottom = bannerSize + SafeOffsetBottom;
        SetBottomOffset(bottom);
        if (m_BottomBackground != null)
        {
            m_BottomBackground.GameObject.SetActive(true);
            m_BottomBackground.SizeDelta = m_BottomBackground.SizeDelta with { Y = bottom };
        }
        if (m_Camera != null)
            m_Camera.Rect = m_Camera.Rect with { Y = bottom / Screen.Height * Transform.LossyScale.Y };
    }

    private void OnBannerHidden()
    {
        m_BannerOffsetEnabled = false;
        SetBottomOffset(SafeOffsetBottom);
        if (m_BottomBackground != null)
            m_BottomBackground.GameObject.SetActive(false);
        if (m_Camera != null)
            m_Camera.Rect = m_Camera.Rect with { Y = 0f };
    }

    private IEnumerator CheckBannerRoutine()
    {
        while (true)
        {
            yield return new WaitSeconds(BANNER_CHECK_INTERVAL);
            var visible = AdManager.IsBannerVisible;
            if (visible && (!m_BannerOffsetEnabled || MathF.Abs(BannerSize - m_LatestBannerSize) > BANNER_SIZE_TOLERANCE))
                OnBannerShown();
            else if (!visible && m_BannerOffsetEnabled)
                OnBannerHidden();
        }
    }

    private void SetBottomOffset(float bottom) => RectTransform.OffsetMin = RectTransform.OffsetMin with { Y = bottom };

    /// <summary>A strip under the container, drawn over its siblings, anchored at relative height <paramref name="anchorHeight"/>.</summary>
    private RectTransform CreateBackground(float height, float anchorHeight, bool active)
    {
        var strip = new GameObject(BACKGROUND_NAME, typeof(RectTransform), typeof(Image));
        var image = strip.GetComponent<Image>();
        image.Color = m_BackgroundColor;
        image.RaycastTarget = false;
        var rect = (RectTransform)strip.Transform;
        rect.SetParent(Transform.Parent, false);
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
        rect.SetAsLastSibling();
        rect.AnchorMin = new Vector2(0f, anchorHeight);
        rect.AnchorMax = new Vector2(1f, anchorHeight);
        rect.Pivot = new Vector2(0.5f, anchorHeight);
        rect.OffsetMin = rect.OffsetMin with { X = 0f };
        rect.OffsetMax = rect.OffsetMax with { X = 0f };
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, height);
        strip.SetActive(active);
        return rect;
    }
}
