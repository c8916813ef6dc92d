using System.Numerics;

namespace Engine.Tweening;

/// <summary>Scales a transform (its local scale).</summary>
public sealed class LocalScaleTween : TransformTweener<Vector3, Vector3Arithmetic>
{
    protected override Vector3 Read() => Transform.LocalScale;

    protected override void Write(Vector3 value) => Transform.LocalScale = value;
}
