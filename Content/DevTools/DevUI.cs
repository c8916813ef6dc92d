using System.Numerics;
using Content.MobileServices;
using Engine;

namespace Content.DevTools;

/// <summary>Builders for developer screens: rectangles anchored at a point of their parent, buttons, fields, sliders.</summary>
internal static class DevUI
{
    public static readonly Color Panel = new(0.1f, 0.11f, 0.14f, 0.94f);
    public static readonly Color Row = new(0.19f, 0.21f, 0.26f);
    public static readonly Color Text = new(0.93f, 0.94f, 0.96f);
    public static readonly Color Control = new(0.3f, 0.33f, 0.4f);

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Box(string name, Transform parent, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static RichTextLabel Label(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, float fontSize = 34f)
    {
        var label = Rect(name, parent, anchor, position, size).GameObject.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Text;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a centred label.</summary>
    public static Button Button(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null)
    {
        var face = Box(name, parent, color ?? ConsentUI.Accent, anchor, position, size);
        Label("Label", face.Transform, text, new Vector2(0.5f), Vector2.Zero, size);
        return face.GameObject.AddComponent<Button>();
    }

    public static InputField Field(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = Box(name, parent, Color.White, anchor, position, size);
        var field = box.GameObject.AddComponent<InputField>();
        var text = Label("Text", box.Transform, "", new Vector2(0.5f), Vector2.Zero, size - new Vector2(16f, 0f));
        text.Color = ConsentUI.Ink;
        field.TextComponent = text;
        return field;
    }

    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Box(name, parent, Control, anchor, position, size);
        var fill = Box("Fill", track.Transform, ConsentUI.Accent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Stretch(fill.RectTransform);
        var handle = Box("Handle", track.Transform, Color.White, new Vector2(0.5f), Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A screen-space canvas scaled from a 1080×1920 portrait layout.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        go.GetComponent<Canvas>().SortingOrder = sortingOrder;
        go.GetComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return go;
    }
}
