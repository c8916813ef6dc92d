using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game;

/// <summary>
/// The world-space life displays over blocks and units: a "LifeBar" canvas tilted to face the run camera, hidden
/// until a change, and the blocks' life label.
/// </summary>
public static class LifeDisplays
{
    private const float UnitsPerPixel = 0.01f;
    private static readonly Vector3 Tilt = new(30f, 0f, 0f);

    /// <summary>A hidden bar of the given size in reference pixels, <paramref name="height"/> above the block's pivot.</summary>
    public static void AddBar(Transform block, float height, Vector2 size) => Bar<BlockLifeBehaviour>(block, height, size);

    /// <summary>A hidden bar over a squad unit's head.</summary>
    public static void AddUnitBar(Transform unit) => Bar<CharacterLifeBehaviour>(unit, 1.55f, new Vector2(100f, 14f));

    private static void Bar<T>(Transform parent, float height, Vector2 size) where T : BaseLifeBarBehaviour
    {
        var canvas = WorldCanvas(parent, "LifeBar", height, size);
        var group = canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Fill(canvas.Transform, "Background", Palette.Ink with { A = 0.8f }, ImageType.Simple);
        var feedback = Fill(canvas.Transform, "FeedbackBar", Color.White, ImageType.Filled);
        var bar = Fill(canvas.Transform, "Bar", Palette.Play, ImageType.Filled);
        var life = canvas.AddComponent<T>();
        life.m_LifeBar = bar;
        life.m_FeedbackLifeBar = feedback;
        life.m_CanvasGroup = group;
    }

    /// <summary>A label of the block's life, shown when the run starts.</summary>
    public static void AddText(Transform block, float height, float fontSize)
    {
        var canvas = WorldCanvas(block, "LifeText", height, new Vector2(300f, fontSize * 1.4f));
        var label = canvas.AddComponent<RichTextLabel>();
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.Enabled = false;
        label.RaycastTarget = false;
        canvas.AddComponent<BlockLifeTextBehaviour>().m_Text = label;
    }

    private static GameObject WorldCanvas(Transform parent, string name, float height, Vector2 size)
    {
        var canvas = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)canvas.Transform;
        rect.SetParent(parent, false);
        rect.LocalPosition = new Vector3(0f, height, 0f);
        rect.LocalEulerAngles = Tilt;
        rect.LocalScale = Vector3.One * UnitsPerPixel;
        rect.SizeDelta = size;
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        return canvas;
    }

    private static Image Fill(Transform parent, string name, Color color, ImageType type)
    {
        var child = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)child.Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = child.AddComponent<Image>();
        image.Color = color;
        image.Type = type;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }
}
