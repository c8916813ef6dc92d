using System.Numerics;
using Brelvik.Widgets;
using Engine;

namespace Content.Widgets;

/// <summary>The screen flash: a full-screen canvas over the game's screens with a plain image that lets clicks through.</summary>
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
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<Image>().RaycastTarget = false;
        root.AddComponent<FlashEffect>();
        return root;
    }
}
