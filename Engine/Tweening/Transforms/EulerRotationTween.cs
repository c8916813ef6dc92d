using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns a transform's world or local rotation by moving each Euler angle (degrees), beyond 360° if asked.</summary>
public sealed class EulerRotationTween : TransformTweener<Vector3, Vector3Arithmetic>
{
    protected override Vector3 Read() => Rotation.EulerAngles;

    protected override void Write(Vector3 value) => Rotation = Quaternion.Euler(value);
}
