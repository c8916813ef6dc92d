using System.Numerics;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Brelvik.Tweeners;
using Content.Game;
using Content.Game.Screens;
using Engine;

namespace Content.MobileServices;

/// <summary>
/// The fake ad platform's three ads, laid out on the 1080 × 1920 reference: a bottom banner and two full-screen ads
/// with their buttons.
/// </summary>
public static class FakeAdsContent
{
    /// <summary>The full-screen ads: above everything, the transition cover and the developer menu included.</summary>
    private const int FullScreenSortingOrder = 1000;

    /// <summary>The banner: above every screen, under the transition cover (100), which covers everything of the game.</summary>
    private const int BannerSortingOrder = 95;
    private const float BannerHeight = 150f;
    private const float RewardedProgressSeconds = 3f;

    public static void Register()
    {
        Resources.RegisterTemplate(FakeAdTemplateNames.BANNER, BuildBanner);
        Resources.RegisterTemplate(FakeAdTemplateNames.INTERSTITIAL, BuildInterstitial);
        Resources.RegisterTemplate(FakeAdTemplateNames.REWARDED, BuildRewarded);
    }

    private static GameObject BuildBanner()
    {
        var root = NewCanvas(FakeAdTemplateNames.BANNER, BannerSortingOrder);
        var banner = Anchored("Banner", root.Transform, Color.White, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, BannerHeight));
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        var border = Anchored("Border", banner, Palette.Ink, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 4f));
        border.AnchorMin = new Vector2(0f, 1f);
        border.AnchorMax = Vector2.One;
        banner.GameObject.AddComponent<Button>();
        Stretched(ConsentUI.Label("Label", banner, Vector2.Zero, Vector2.Zero, 40f, Palette.Ink)).Text = "FAKE BANNER AD";
        var badge = Anchored("Badge", banner, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 50f)).Rounded();
        badge.Pivot = new Vector2(0.5f);
        Stretched(ConsentUI.Label("Label", badge, Vector2.Zero, Vector2.Zero, 30f, Palette.Ink)).Text = "AD";
        return root;
    }

    private static GameObject BuildInterstitial()
    {
        var root = FullScreen(FakeAdTemplateNames.INTERSTITIAL, Palette.Hex(0x263238));
        Text(root.Transform, "FAKE INTERSTITIAL", 860f, 72f, Color.White);
        Text(root.Transform, "Tap anywhere to click the ad", 960f, 36f, Palette.Disabled);
        CloseButton(root.Transform);
        return root;
    }

    private static GameObject BuildRewarded()
    {
        var root = FullScreen(FakeAdTemplateNames.REWARDED, Palette.Hex(0x311B92));
        Text(root.Transform, "FAKE REWARDED VIDEO", 760f, 64f, Color.White);
        ProgressBar(root.Transform);
        var reward = ConsentUI.Box(FakeAdTemplateNames.REWARD_BUTTON, root.Transform, Palette.Play, ScreenUI.At(540f, 1400f), new Vector2(600f, 160f)).Rounded();
        reward.GameObject.AddComponent<Button>();
        Stretched(ConsentUI.Label("Label", reward, Vector2.Zero, Vector2.Zero, 56f, Color.White)).Text = "GET REWARD";
        CloseButton(root.Transform);
        return root;
    }

    private static GameObject NewCanvas(string name, int sortingOrder)
    {
        var root = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var canvas = root.GetComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        root.GetComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return root;
    }

    /// <summary>A canvas whose own image covers the screen and whose button is the ad's click.</summary>
    private static GameObject FullScreen(string name, Color color)
    {
        var root = NewCanvas(name, FullScreenSortingOrder);
        root.AddComponent<Image>().Color = color;
        root.AddComponent<Button>();
        return root;
    }

    /// <summary>The white round close button at the top-right corner, with an Ink cross.</summary>
    private static void CloseButton(Transform parent)
    {
        var close = Anchored(FakeAdTemplateNames.CLOSE_BUTTON, parent, Color.White, Vector2.One, new Vector2(-90f, -150f), new Vector2(110f, 110f))
            .WithSprite(UISprites.Circle());
        close.Pivot = new Vector2(0.5f);
        close.GameObject.AddComponent<Button>();
        ConsentUI.Picture("X", close, UISprites.Cross(), Palette.Ink, Vector2.Zero, new Vector2(50f, 50f));
    }

    /// <summary>A decorative bar that fills over three seconds of real time each time the ad opens.</summary>
    private static void ProgressBar(Transform parent)
    {
        var track = ConsentUI.Box("Progress", parent, Palette.Ink with { A = 0.5f }, ScreenUI.At(540f, 880f), new Vector2(700f, 24f));
        track.GetComponent<Image>().RaycastTarget = false;
        var fill = ConsentUI.Box("Fill", track, Color.White, Vector2.Zero, new Vector2(700f, 24f)).GetComponent<Image>();
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var tweener = fill.GameObject.AddComponent<Tweener>();
        tweener.m_AnimationType = Tweener.Type.Fill;
        tweener.m_SpecifyStartEndValues = true;
        tweener.StartFill = 0f;
        tweener.EndFill = 1f;
        tweener.m_Duration = RewardedProgressSeconds;
        tweener.m_IndependentTimeScale = true;
        tweener.m_AutoStart = Tweener.StartBehaviour.OnEnabled;
        tweener.m_AutoStop = Tweener.StopBehaviour.OnDisabled;
    }

    private static void Text(Transform parent, string text, float cy, float fontSize, Color color)
    {
        var label = ConsentUI.Label("Text", parent, ScreenUI.At(540f, cy), new Vector2(1000f, fontSize * 1.5f), fontSize, color);
        label.Text = text;
    }

    /// <summary>A box anchored at a point of its parent (pivot there too), offset from it.</summary>
    private static RectTransform Anchored(string name, Transform parent, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = ConsentUI.Box(name, parent, color, Vector2.Zero, size);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    private static TextGraphic Stretched(TextGraphic label)
    {
        ConsentUI.Stretch(label.RectTransform);
        return label;
    }
}
