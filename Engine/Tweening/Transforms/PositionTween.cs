using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a transform's world or local position.</summary>
public sealed class PositionTween : TransformTweener<Vector3, Vector3Arithmetic>
{
    protected override Vector3 Read() => Position;

    protected override void Write(Vector3 value) => Position = value;
}
