using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A tween of an offset from the value a transform had when the tween started (punches and shakes). The offset
/// is zero at both ends, so the transform ends exactly where it began.
/// </summary>
public abstract class TransformOffsetTween : TransformTweener<Vector3, Vector3Arithmetic>
{
    private TransformProperty m_Property;
    private Vector3 m_Origin;
    private Quaternion m_OriginRotation;

    public TransformProperty Property => m_Property;

    internal void SetProperty(TransformProperty property) => m_Property = property;

    /// <summary>The offset at the eased fraction; zero at 0 and at 1.</summary>
    protected abstract Vector3 OffsetAt(float eased);

    protected sealed override Vector3 Evaluate(float eased) => eased <= 0f || eased >= 1f ? Vector3.Zero : OffsetAt(eased);

    protected override Vector3 Read() => Vector3.Zero;

    protected override void Write(Vector3 offset)
    {
        switch (m_Property)
        {
            case TransformProperty.LocalPosition:
                Transform.LocalPosition = offset == Vector3.Zero ? m_Origin : m_Origin + offset;
                break;
            case TransformProperty.LocalScale:
                Transform.LocalScale = offset == Vector3.Zero ? m_Origin : m_Origin + offset;
                break;
            default:
                Transform.LocalRotation = offset == Vector3.Zero
                    ? m_OriginRotation
                    : Quaternion.Normalize(m_OriginRotation * Quaternion.Euler(offset));
                break;
        }
    }

    protected override void OnValuesCaptured()
    {
        base.OnValuesCaptured();
        m_Origin = m_Property == TransformProperty.LocalScale ? Transform.LocalScale : Transform.LocalPosition;
        m_OriginRotation = Transform.LocalRotation;
    }
}
