using System.Numerics;

namespace Engine.Tweening;

/// <summary>Resizes a UI element through its size delta (its size beyond the span between its anchors).</summary>
public sealed class SizeDeltaTween : TargetTweener<RectTransform, Vector2, Vector2Arithmetic>
{
    protected override Vector2 Read() => Subject.SizeDelta;

    protected override void Write(Vector2 value) => Subject.SizeDelta = value;
}
