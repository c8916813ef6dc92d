using System.Numerics;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;

namespace Content.MobileServices;

/// <summary>The fake ad platform's three ads: a bottom banner and two full-screen ads with their buttons.</summary>
public static class FakeAdsContent
{
    private const int SortingOrder = 1000;
    private const float BannerHeight = 145f;
    private static readonly Color BannerColor = new(0.2f, 0.45f, 0.8f);
    private static readonly Color FullScreenColor = new(0.1f, 0.1f, 0.15f, 0.95f);
    private static readonly Color CloseColor = new(0.8f, 0.25f, 0.25f);
    private static readonly Color RewardColor = new(0.25f, 0.7f, 0.3f);

    public static void Register()
    {
        Resources.RegisterTemplate(FakeAdTemplateNames.BANNER, BuildBanner);
        Resources.RegisterTemplate(FakeAdTemplateNames.INTERSTITIAL, () => BuildFullScreen(FakeAdTemplateNames.INTERSTITIAL, "Fake Interstitial", rewarded: false));
        Resources.RegisterTemplate(FakeAdTemplateNames.REWARDED, () => BuildFullScreen(FakeAdTemplateNames.REWARDED, "Fake Rewarded Video", rewarded: true));
    }

    private static GameObject BuildBanner()
    {
        var root = NewCanvas(FakeAdTemplateNames.BANNER);
        var banner = NewPanel("Banner", root.Transform, BannerColor);
        var rect = (RectTransform)banner.Transform;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, BannerHeight);
        banner.AddComponent<Button>();
        AddLabel(banner.Transform, "Fake Banner", 40f);
        return root;
    }

    private static GameObject BuildFullScreen(string name, string title, bool rewarded)
    {
        var root = NewCanvas(name);
        root.AddComponent<Image>().Color = FullScreenColor;
        root.AddComponent<Button>();
        AddLabel(root.Transform, title, 64f);
        AddButton(root.Transform, FakeAdTemplateNames.CLOSE_BUTTON, "X", CloseColor, new Vector2(1f, 1f), new Vector2(120f, 120f));
        if (rewarded)
            AddButton(root.Transform, FakeAdTemplateNames.REWARD_BUTTON, "Get reward", RewardColor, new Vector2(0.5f, 0f), new Vector2(480f, 140f));
        return root;
    }

    private static GameObject NewCanvas(string name)
    {
        var root = new GameObject(name, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    private static GameObject NewPanel(string name, Transform parent, Color color)
    {
        var panel = new GameObject(name, typeof(RectTransform));
        panel.Transform.SetParent(parent, false);
        panel.AddComponent<Image>().Color = color;
        return panel;
    }

    private static void AddButton(Transform parent, string name, string label, Color color, Vector2 corner, Vector2 size)
    {
        var button = NewPanel(name, parent, color);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = corner;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(corner.X == 1f ? -40f : 0f, corner.Y == 1f ? -40f : 80f);
        button.AddComponent<Button>();
        AddLabel(button.Transform, label, 40f);
    }

    private static void AddLabel(Transform parent, string text, float size)
    {
        var label = new GameObject("Label", typeof(RectTransform));
        label.Transform.SetParent(parent, false);
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var graphic = label.AddComponent<Text>();
        graphic.Text = text;
        graphic.FontSize = size;
        graphic.Alignment = TextAnchor.MiddleCenter;
        graphic.RaycastTarget = false;
    }
}
