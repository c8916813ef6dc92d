using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Widgets;

/// <summary>Pops in from nothing each time its shine finishes a sweep.</summary>
public class ShinyStar : Behaviour
{
    public ShinyEffect m_ShinyEffect;
    public float m_ScaleDuration = 0.5f;
    public AnimationCurve m_ScaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    protected override void OnCreate()
    {
        if (m_ShinyEffect != null)
            m_ShinyEffect.OnFinished += Pop;
        else
            Debug.LogWarning($"{Name}: the shiny star follows no shine", this);
    }

    protected override void OnDestroy()
    {
        if (m_ShinyEffect != null)
            m_ShinyEffect.OnFinished -= Pop;
    }

    private void Pop()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(Vector3.One, m_ScaleDuration).SetEase(m_ScaleCurve);
    }
}
