using System.Numerics;
using Brelvik.Localization;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Brelvik.Widgets;
using Content.MobileServices;
using Engine;

namespace Content.Game.Screens;

/// <summary>
/// Builders of the screens' pieces in reference pixels (1080 × 1920, origin top-left, y down): a rect is given by its
/// centre (cx, cy) and its size.
/// </summary>
internal static class ScreenUI
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>A full-screen screen canvas of type T under the UI root, drawn at <paramref name="sortingOrder"/>.</summary>
    public static T Screen<T>(MainSceneContext ctx, string name, int sortingOrder) where T : BaseCanvas =>
        Overlay(ctx, name, sortingOrder).AddComponent<T>();

    /// <summary>A full-screen canvas under the UI root, drawn at <paramref name="sortingOrder"/>.</summary>
    public static GameObject Overlay(MainSceneContext ctx, string name, int sortingOrder) =>
        Scenes.SceneParts.NestedCanvas(name, sortingOrder, ctx.UIRoot);

    /// <summary>The anchored position of a reference-pixel centre, for a rect under a full-screen parent.</summary>
    public static Vector2 At(float cx, float cy) => new(cx - Width / 2f, Height / 2f - cy);

    public static RectTransform Box(string name, Transform parent, Color color, float cx, float cy, float w, float h) =>
        ConsentUI.Box(name, parent, color, At(cx, cy), new Vector2(w, h));

    /// <summary>Shows a picture on the rect's image, tinted by the image's colour.</summary>
    public static RectTransform WithSprite(this RectTransform rect, Sprite sprite)
    {
        rect.GetComponent<Image>().Sprite = sprite;
        return rect;
    }

    /// <summary>Gives the rect's picture a thin Ink edge, so a white one reads over light ground.</summary>
    public static RectTransform WithInkEdge(this RectTransform rect)
    {
        var edge = rect.GameObject.AddComponent<Outline>();
        edge.EffectColor = Palette.Ink;
        edge.EffectDistance = new Vector2(3f, 3f);
        return rect;
    }

    /// <summary>Gives the rect's image round corners at any size.</summary>
    public static RectTransform Rounded(this RectTransform rect)
    {
        rect.WithSprite(UISprites.RoundedRect()).GetComponent<Image>().Type = ImageType.Sliced;
        return rect;
    }

    /// <summary>A rect with no graphic (a marker or a group).</summary>
    public static RectTransform Node(string name, Transform parent, float cx, float cy, float w, float h)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = At(cx, cy);
        return rect;
    }

    public static RichTextLabel Label(string name, Transform parent, string text, float cx, float cy, float w, float h,
        float fontSize, Color color) =>
        LabelAt(name, parent, text, At(cx, cy), new Vector2(w, h), fontSize, color);

    /// <summary>A label placed in its parent's own coordinates (centre offset, y up).</summary>
    public static RichTextLabel LabelAt(string name, Transform parent, string text, Vector2 position, Vector2 size,
        float fontSize, Color color)
    {
        var label = (RichTextLabel)ConsentUI.Label(name, parent, position, size, fontSize, color);
        label.Text = text;
        if (color == Color.White)
        {
            label.OutlineColor = Palette.Ink;
            label.OutlineWidth = 4f;
        }
        return label;
    }

    /// <summary>Lets the label show the text of a localisation table id in the active language (its own text until then).</summary>
    public static RichTextLabel Localized(RichTextLabel label, string textId)
    {
        label.GameObject.AddComponent<LocalizedRichText>().m_TextID = textId;
        return label;
    }

    /// <summary>Lets the button's label show a localisation table id.</summary>
    public static Button Localized(Button button, string textId)
    {
        Localized(button.GetComponentInChildren<RichTextLabel>(true), textId);
        return button;
    }

    /// <summary>A coloured button with a darker shadow below it that it sinks onto while pressed, a white label on it and a click handler.</summary>
    public static Button Button(string name, Transform parent, string text, float cx, float cy, float w, float h,
        Color color, Color shadow, System.Action onClick, float fontSize = 56f)
    {
        var face = ButtonFace(name, parent, color, shadow, cx, cy, w, h);
        LabelAt("Label", face.Transform, text, Vector2.Zero, new Vector2(w, h), fontSize, Color.White);
        var button = face.GameObject.AddComponent<Button>();
        var sink = face.GameObject.AddComponent<PerspectiveButton>();
        sink.m_Body = face.RectTransform;
        sink.m_Background = face;
        sink.m_Shadow = face.GetComponent<Shadow>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A coloured rounded rect with a shadow effect 8 px below.</summary>
    public static Image ButtonFace(string name, Transform parent, Color color, Color shadow, float cx, float cy, float w, float h)
    {
        var face = Box(name, parent, color, cx, cy, w, h).Rounded().GameObject;
        var effect = face.AddComponent<Shadow>();
        effect.EffectColor = shadow;
        effect.EffectDistance = new Vector2(0f, -8f);
        return face.GetComponent<Image>();
    }

    /// <summary>A scale tweener from 0 to 1 with an out-back feel, started by hand unless told otherwise.</summary>
    public static Tweener ScaleIn(GameObject target, float duration, float delay,
        Tweener.StartBehaviour start = Tweener.StartBehaviour.Manual)
    {
        var tweener = target.AddComponent<Tweener>();
        tweener.m_AnimationType = Tweener.Type.Scale;
        tweener.m_SpecifyStartEndValues = true;
        tweener.StartScale = Vector3.Zero;
        tweener.EndScale = Vector3.One;
        tweener.m_Duration = duration;
        tweener.m_DelayOnStart = delay;
        tweener.m_Curve = OutBack;
        tweener.m_AutoStart = start;
        if (start == Tweener.StartBehaviour.OnShow)
            tweener.m_AutoStop = Tweener.StopBehaviour.OnHide;
        return tweener;
    }

    /// <summary>A tweener swinging its object back and forth between two values, forever, eased in and out.</summary>
    public static Tweener Swing(GameObject target, Tweener.Type type, Vector3 from, Vector3 to, float duration,
        Tweener.StartBehaviour start)
    {
        var tweener = target.AddComponent<Tweener>();
        tweener.m_AnimationType = type;
        tweener.m_SpecifyStartEndValues = true;
        tweener.StartPosition = from;
        tweener.EndPosition = to;
        tweener.m_Duration = duration;
        tweener.m_LoopCount = -1;
        tweener.m_LoopType = Engine.Tweening.LoopType.Yoyo;
        tweener.m_Curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        tweener.m_AutoStart = start;
        if (start == Tweener.StartBehaviour.OnShow)
            tweener.m_AutoStop = Tweener.StopBehaviour.OnHide;
        return tweener;
    }

    /// <summary>An ease-out-back curve: overshoots a little past 1, then settles.</summary>
    public static AnimationCurve OutBack => new(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.1f), new Keyframe(1f, 1f));

    public static CanvasGroup Group(GameObject go, float alpha)
    {
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }
}
