using System.Numerics;
using Brelvik.MobileToolkit.Ads;
using Brelvik.Widgets;
using Engine;
using Toolkit.Tests.MobileToolkit.Ads;

namespace Toolkit.Tests.Widgets.Ads;

/// <summary>A 1080 × 1920 screen whose safe area leaves 60 pixels at the bottom and 80 at the top.</summary>
public class SafeZoneContainerTests : AdManagerFixture
{
    private const float SafeBottom = 60f;
    private const float SafeTop = 80f;

    public SafeZoneContainerTests()
    {
        var input = new HeadlessInputSource();
        input.SetScreen(new ScreenMetrics(1080, 1920, 0f, new Rect(0f, SafeBottom, 1080f, 1920f - SafeBottom - SafeTop)));
        Engine.Input.Source = input;
        m_Settings.MainAdPlatformClassName = nameof(SizedBannerAdPlatform);
        m_Settings.ShowBannerOnLoad = true;
    }

    private SizedBanner Banner => SizedBannerAdPlatform.SizedBanner;

    private SafeZoneUIContainer NewContainer(bool background = false, Camera camera = null)
    {
        var canvas = new GameObject("canvas", typeof(RectTransform), typeof(Canvas));
        var zone = new GameObject("zone", typeof(RectTransform));
        zone.Transform.SetParent(canvas.Transform, false);
        var rect = (RectTransform)zone.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var container = zone.AddComponent<SafeZoneUIContainer>();
        container.m_HasBottomBackground = background;
        container.m_Camera = camera;
        m_World.Step();
        return container;
    }

    private static RectTransform RectOf(SafeZoneUIContainer container) => (RectTransform)container.Transform;

    [Fact]
    public void WithoutABannerTheContainerFitsTheSafeArea()
    {
        StartAds();
        var container = NewContainer();

        Assert.True(container.m_Initialized);
        Assert.Equal(SafeBottom, RectOf(container).OffsetMin.Y);
        Assert.Equal(-SafeTop, RectOf(container).OffsetMax.Y);
        Assert.False(container.m_BannerOffsetEnabled);
    }

    [Theory]
    [InlineData(120f, 205f)]
    [InlineData(200f, 260f)]
    public void AShownBannerKeepsAtLeastTheLeastRoomAboveTheSafeBottom(float bannerHeight, float expectedBottom)
    {
        StartAds();
        var container = NewContainer();
        Banner.Height = bannerHeight;

        Banner.OnLoadSuccess();

        Assert.True(container.m_BannerOffsetEnabled);
        Assert.Equal(expectedBottom, RectOf(container).OffsetMin.Y);
    }

    [Fact]
    public void ABannerAlreadyShowingIsAppliedAtInitialisationAndItsHideGivesTheRoomBack()
    {
        StartAds();
        Banner.OnLoadSuccess();
        var camera = new GameObject("camera", typeof(Camera)).GetComponent<Camera>();
        var container = NewContainer(background: true, camera: camera);

        Assert.Equal(205f, RectOf(container).OffsetMin.Y);
        Assert.True(container.m_BottomBackground.GameObject.ActiveSelf);
        Assert.Equal(205f, container.m_BottomBackground.SizeDelta.Y);
        Assert.Equal(205f / 1920f, camera.Rect.Y, 4);

        AdManager.HideAd(AdType.Banner);

        Assert.Equal(SafeBottom, RectOf(container).OffsetMin.Y);
        Assert.False(container.m_BottomBackground.GameObject.ActiveSelf);
        Assert.Equal(0f, camera.Rect.Y);
    }

    [Theory]
    [InlineData(152f, 212f)]
    [InlineData(150.5f, 210f)]
    public void AHeightChangeWithoutAnEventIsCaughtByTheFiveSecondCheckBeyondOnePixel(float newHeight, float expectedBottom)
    {
        StartAds();
        Banner.Height = 150f;
        Banner.OnLoadSuccess();
        var container = NewContainer();
        Assert.Equal(210f, RectOf(container).OffsetMin.Y);

        Banner.Height = newHeight;
        m_World.StepSeconds(5.1f);

        Assert.Equal(expectedBottom, RectOf(container).OffsetMin.Y);
    }

    [Fact]
    public void InitialiseRunsOnce()
    {
        StartAds();
        var container = NewContainer(background: true);
        var strip = container.m_BottomBackground;

        container.Initialize();

        Assert.Same(strip, container.m_BottomBackground);
        Assert.Single(container.Transform.Parent.GetComponentsInChildren<Image>(true));
    }
}
