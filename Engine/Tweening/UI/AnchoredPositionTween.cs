using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a UI element's anchored position.</summary>
public sealed class AnchoredPositionTween : TargetTweener<RectTransform, Vector2, Vector2Arithmetic>
{
    protected override Vector2 Read() => Subject.AnchoredPosition;

    protected override void Write(Vector2 value) => Subject.AnchoredPosition = value;
}
