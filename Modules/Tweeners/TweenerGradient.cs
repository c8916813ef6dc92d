using Brelvik.TweenHelpers;
using Engine;

namespace Brelvik.Tweeners;

/// <summary>Runs the object's colour through a gradient, from its start to its end, on a sprite renderer.</summary>
public sealed class TweenerGradient : TweenerColorBase
{
    private const string NO_GRADIENT_TARGET = "[Tweener] Could not find a gradient-applyable color property on object ";

    private readonly Gradient m_TargetGradient;
    private readonly float m_Duration;
    private bool m_Built;

    public TweenerGradient(Gradient targetGradient, int materialID, int propertyID, float duration) : base(materialID, propertyID)
    {
        m_TargetGradient = targetGradient;
        m_Duration = duration;
    }

    public override Engine.Tweening.Tweener Build(Transform t)
    {
        m_InitialColor = GetColor(t);
        m_Built = true;
        if (t.TryGetComponent<SpriteRenderer>(out var sprite)) return sprite.DOGradient(m_TargetGradient, m_Duration);
        throw ConfigurationError(NO_GRADIENT_TARGET, t);
    }

    /// <summary>Nothing to put back before a build has recorded the initial colour.</summary>
    public override void Reset(Transform t)
    {
        if (m_Built) base.Reset(t);
    }
}
