using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;
using Engine.Tweening;
using tamsori.KLX;
using Color = Engine.Color;

namespace Smoke.Tests;

/// <summary>Draws the main scene's transition cover in the real window, held closed or part open.</summary>
public class TransitionCoverSmokeTests
{
    private static readonly Color s_Ink = new(0x1E / 255f, 0x24 / 255f, 0x33 / 255f);

    [Fact]
    public void TheClosedCoverIsDarkOverTheWholeScreenTheBannerAdIncluded()
    {
        using var shot = MainSceneWithIrisAt(0f, withBanner: true);
        for (var y = 4; y < 960; y += 40)
        {
            for (var x = 4; x < 540; x += 40)
                Assert.True(shot.Near(x, y, s_Ink), $"({x}, {y}) is {shot.Pixel(x, y)}");
        }
    }

    [Fact]
    public void APartOpenCoverShowsARoundHoleAtTheCentre()
    {
        // The 48 px iris at scale 10: a hole 480 reference px across, 240 px in the 540 × 960 window.
        using var shot = MainSceneWithIrisAt(10f);
        foreach (var (dx, dy) in new[] { (0, 0), (100, 0), (-100, 0), (0, 100), (0, -100), (70, 70), (-70, -70) })
            Assert.False(shot.Near(270 + dx, 480 + dy, s_Ink), $"inside the hole ({dx}, {dy}) is dark");
        foreach (var (dx, dy) in new[] { (140, 0), (-140, 0), (0, 140), (0, -140), (100, 100), (-100, 100), (0, 400) })
            Assert.True(shot.Near(270 + dx, 480 + dy, s_Ink), $"outside the hole ({dx}, {dy}) is {shot.Pixel(270 + dx, 480 + dy)}");
        foreach (var (x, y) in new[] { (4, 4), (535, 4), (4, 955), (535, 955) })
            Assert.True(shot.Near(x, y, s_Ink), $"corner ({x}, {y}) is {shot.Pixel(x, y)}");
    }

    /// <summary>
    /// A first launch's main scene with the transition's iris held at <paramref name="scale"/>, and the fake banner ad
    /// shown along the bottom edge when asked.
    /// </summary>
    private static MainSceneShot MainSceneWithIrisAt(float scale, bool withBanner = false) =>
        MainSceneShot.Take(null, 5, () =>
        {
            new GameObject("Iris holder").AddComponent<IrisHolder>().Scale = scale;
            if (withBanner)
                EngineObject.Instantiate(Resources.Load<GameObject>(FakeAdTemplateNames.BANNER)).SetActive(true);
        });

    /// <summary>Holds the transition's iris at one scale with the cover opaque, whatever its tweens would do.</summary>
    private sealed class IrisHolder : Behaviour
    {
        public float Scale;

        protected override void OnLateUpdate()
        {
            var transition = TransitionManager.Instance;
            transition.m_Mask.KillTweens();
            transition.m_CanvasGroup.KillTweens();
            transition.m_Mask.LocalScale = new System.Numerics.Vector3(Scale);
            transition.m_CanvasGroup.Alpha = 1f;
        }
    }
}
