using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Tweeners;

/// <summary>Scales an object (its local scale) by a relative change along an axis, or from a start scale to an end scale.</summary>
public sealed class TweenerScale : ITweener
{
    private Vector3 m_InitialScale;
    private readonly Vector3 m_Axis;
    private readonly float m_Amplitude;
    private readonly float m_Duration;
    private readonly Vector3 m_StartValue;
    private readonly Vector3 m_EndValue;
    private readonly bool m_UseStartEndValues;

    /// <summary>Grows by axis × amplitude from the current scale.</summary>
    public TweenerScale(Vector3 axis, float amplitude, float duration)
    {
        m_Axis = axis;
        m_Amplitude = amplitude;
        m_Duration = duration;
    }

    /// <summary>Scales to end; resets put the object at start.</summary>
    public TweenerScale(Vector3 start, Vector3 end, float duration)
    {
        m_StartValue = start;
        m_EndValue = end;
        m_Duration = duration;
        m_UseStartEndValues = true;
        m_InitialScale = start;
    }

    public Engine.Tweening.Tweener Build(Transform t)
    {
        if (m_UseStartEndValues)
        {
            m_InitialScale = m_StartValue;
            return t.TweenLocalScale(m_EndValue, m_Duration);
        }
        m_InitialScale = t.LocalScale;
        return t.TweenLocalScale(m_InitialScale + m_Axis * m_Amplitude, m_Duration);
    }

    public void Reset(Transform t) => t.LocalScale = m_InitialScale;
}
