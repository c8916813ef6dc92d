using System.Numerics;
using Brelvik.Audio;
using Engine;

namespace Brelvik.Wheel;

/// <summary>
/// The pointer flap at the wheel's rim: knobs passing through its contact zone push it aside, it falls back at a
/// constant speed and clicks once for every knob entering the zone.
/// </summary>
public class Tick : Behaviour
{
    private const float MAX_ANGLE = 45f;

    public FortuneWheel m_Wheel;
    public float m_KnobSize = 10f;
    public float m_GravityForce = 350f;
    public int m_HitSoundEvent;
    public float m_Angle;
    public bool m_CollidesWithKnob;

    protected override void OnCreate() => m_Wheel.OnWheelRotating += ManageKnobCollision;

    protected override void OnDestroy()
    {
        if (m_Wheel != null)
            m_Wheel.OnWheelRotating -= ManageKnobCollision;
    }

    /// <summary>The wheel's signed turn past the nearest knob, in (−s/2, s/2] for a knob spacing s.</summary>
    public float AngularDistanceToNearestKnob()
    {
        int count = m_Wheel.Slots.Length;
        if (count == 0)
            return float.PositiveInfinity;
        float spacing = 360f / count;
        float beyond = WheelAngle.WorldZ(m_Wheel.Transform) % spacing;
        return beyond > spacing / 2f ? beyond - spacing : beyond;
    }

    public void SetAngle(float angle)
    {
        m_Angle = angle;
        Transform.Rotation = Quaternion.Euler(new Vector3(0f, 0f, angle));
    }

    /// <summary>Pushes the flap aside by how far the knob in contact has crossed the zone, away from the wheel's turn.</summary>
    public void ManageKnobCollision(float degrees)
    {
        float distance = AngularDistanceToNearestKnob();
        if (MathF.Abs(distance) >= m_KnobSize)
            return;
        float crossed = Mathf.Clamp((distance + m_KnobSize) / (2f * m_KnobSize), 0f, 1f);
        float direction = Mathf.Sign(degrees);
        bool pushedPositive = (direction < 0f && m_Angle >= 0f) || (direction > 0f && m_Angle > 0f);
        SetAngle(pushedPositive ? MAX_ANGLE * (1f - crossed) : -MAX_ANGLE * crossed);
    }

    protected override void OnUpdate()
    {
        if (MathF.Abs(AngularDistanceToNearestKnob()) < m_KnobSize)
        {
            if (!m_CollidesWithKnob)
                PlayHitSound();
            m_CollidesWithKnob = true;
            return;
        }
        m_CollidesWithKnob = false;
        SetAngle(Mathf.MoveTowards(m_Angle, 0f, m_GravityForce * Time.DeltaTime));
    }

    private void PlayHitSound()
    {
        Enum sound = AudioManager.IntToMainEnum(m_HitSoundEvent);
        if (sound != null)
            AudioManager.Play(sound);
    }
}
