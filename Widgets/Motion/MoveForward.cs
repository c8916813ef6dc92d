using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Moves its object along its forward axis with a speed that eases toward a target speed. The owner starts and
/// stops it and calls <see cref="ManualUpdate"/> once per frame.
/// </summary>
public class MoveForward : Behaviour
{
    public const float TOLERANCE = 0.01f;

    public float m_ForwardSpeed = 10f;
    public float m_AccelerationSpeed = 1f;
    public float m_DecelerationSpeed = 1f;
    public bool m_CanMove;
    public float m_CurrentForwardSpeed;

    public float CurrentForwardSpeed
    {
        get => m_CurrentForwardSpeed;
        set => m_CurrentForwardSpeed = value;
    }

    /// <summary>Enables moving; the current speed is left as it is.</summary>
    public void StartMove() => m_CanMove = true;

    public void StopMove()
    {
        m_CurrentForwardSpeed = 0f;
        m_CanMove = false;
    }

    public void SetForwardSpeed(float speed, bool instant)
    {
        m_ForwardSpeed = speed;
        if (instant)
            m_CurrentForwardSpeed = speed;
    }

    public void SetAccelerationSpeed(float speed) => m_AccelerationSpeed = speed;

    public void SetDecelerationSpeed(float speed) => m_DecelerationSpeed = speed;

    public void ManualUpdate(float deltaTime)
    {
        if (!m_CanMove)
            return;
        if (MathF.Abs(m_CurrentForwardSpeed - m_ForwardSpeed) >= TOLERANCE)
        {
            m_CurrentForwardSpeed = m_CurrentForwardSpeed < m_ForwardSpeed
                ? MathF.Min(m_CurrentForwardSpeed + m_AccelerationSpeed * deltaTime, m_ForwardSpeed)
                : MathF.Max(m_CurrentForwardSpeed - m_DecelerationSpeed * deltaTime, m_ForwardSpeed);
        }
        Transform.Position += Transform.Forward * (m_CurrentForwardSpeed * deltaTime);
    }

    /// <summary>Current speed ÷ target speed, for scaling a run animation; 0 while the target speed is 0.</summary>
    public float GetCurrentAnimationSpeed() => m_ForwardSpeed == 0f ? 0f : m_CurrentForwardSpeed / m_ForwardSpeed;
}
