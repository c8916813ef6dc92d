using Brelvik.Widgets;
using Engine;

namespace Content.Widgets;

/// <summary>The screen flash: a root canvas (fitted to the screen) over the game's screens with a plain image that lets clicks through.</summary>
public static class FlashEffectTemplate
{
    private const int SortingOrder = 900;

    public static void Register() => Resources.RegisterTemplate(FlashEffect.RESOURCE_NAME, Build);

    private static GameObject Build()
    {
        var root = new GameObject(FlashEffect.RESOURCE_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<Image>().RaycastTarget = false;
        root.AddComponent<FlashEffect>();
        return root;
    }
}
