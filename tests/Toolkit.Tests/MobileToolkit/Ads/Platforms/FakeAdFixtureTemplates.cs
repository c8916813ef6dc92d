using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Engine;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>The smallest templates that meet the fake ads' contract: a root button and the named child buttons.</summary>
internal static class FakeAdFixtureTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(FakeAdTemplateNames.BANNER, () =>
        {
            var root = new GameObject(FakeAdTemplateNames.BANNER);
            Child(root, "Banner");
            return root;
        });
        Resources.RegisterTemplate(FakeAdTemplateNames.INTERSTITIAL, () => FullScreen(FakeAdTemplateNames.INTERSTITIAL, FakeAdTemplateNames.CLOSE_BUTTON));
        Resources.RegisterTemplate(FakeAdTemplateNames.REWARDED,
            () => FullScreen(FakeAdTemplateNames.REWARDED, FakeAdTemplateNames.CLOSE_BUTTON, FakeAdTemplateNames.REWARD_BUTTON));
    }

    public static void Press(GameObject ad, string child = null) =>
        (child == null ? ad : ad.Transform.Find(child).GameObject).GetComponent<Button>().Press();

    private static GameObject FullScreen(string name, params string[] buttons)
    {
        var root = new GameObject(name, typeof(Button));
        foreach (var button in buttons)
            Child(root, button);
        return root;
    }

    private static void Child(GameObject root, string name) =>
        new GameObject(name, typeof(Button)).Transform.SetParent(root.Transform, false);
}
