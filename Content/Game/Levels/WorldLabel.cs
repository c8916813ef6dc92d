using System.Numerics;
using Content.MobileServices;
using Engine;

namespace Content.Game.Levels;

/// <summary>A text label standing in the world (100 reference pixels per world unit).</summary>
internal static class WorldLabel
{
    private const float PixelsPerUnit = 100f;

    public static RichTextLabel Create(Transform parent, string name, Vector3 localPosition, Quaternion localRotation,
        Vector2 size, float fontSize, Color color)
    {
        var root = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)root.Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.LocalPosition = localPosition;
        rect.LocalRotation = localRotation;
        rect.LocalScale = new Vector3(1f / PixelsPerUnit);
        var label = (RichTextLabel)ConsentUI.Label("Text", rect, Vector2.Zero, size, fontSize, color);
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = 4f;
        return label;
    }
}
