using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns a transform's world or local rotation the shortest way.</summary>
public sealed class RotationTween : TransformTweener<Quaternion, QuaternionArithmetic>
{
    protected override Quaternion Read() => Rotation;

    protected override void Write(Quaternion value) => Rotation = value;
}
