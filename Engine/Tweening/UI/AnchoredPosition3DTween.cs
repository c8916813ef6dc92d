using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a UI element's anchored position together with its local z.</summary>
public sealed class AnchoredPosition3DTween : TargetTweener<RectTransform, Vector3, Vector3Arithmetic>
{
    protected override Vector3 Read() => Subject.AnchoredPosition3D;

    protected override void Write(Vector3 value) => Subject.AnchoredPosition3D = value;
}
