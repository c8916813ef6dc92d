using System.Numerics;
using Engine;

namespace Content.Game.Units;

/// <summary>
/// Procedural moves of a unit model from its animator's parameters: a slow breath when idle, a bob while
/// running ("Speed" scales it), a pulse while held, hops after a win and a fall on "Lose".
/// </summary>
public class UnitAnimation : Behaviour
{
    public Animator m_Animator;
    public Transform m_Body;

    private float m_Time;
    private bool m_Fallen;

    protected override void OnUpdate()
    {
        m_Time += Time.DeltaTime;
        if (m_Animator.IsTriggerSet("Lose"))
        {
            m_Animator.ResetTrigger("Lose");
            m_Fallen = true;
        }
        var position = Vector3.Zero;
        var scale = Vector3.One;
        var rotation = Quaternion.Identity;
        if (m_Fallen)
        {
            rotation = Quaternion.Euler(90f, 0f, 0f);
        }
        else if (m_Animator.GetBool("Selected"))
        {
            scale = new Vector3(1.05f + 0.05f * MathF.Sin(m_Time * MathF.Tau * 3f));
        }
        else if (m_Animator.GetBool("Win"))
        {
            var phase = m_Time % 0.6f / 0.6f;
            position.Y = 0.4f * 4f * phase * (1f - phase);
            rotation = Quaternion.Euler(0f, 180f * phase, 0f);
        }
        else if (m_Animator.GetBool("Run"))
        {
            position.Y = 0.08f * MathF.Abs(MathF.Sin(m_Time * MathF.PI * 4f * MathF.Max(m_Animator.GetFloat("Speed"), 0.1f)));
        }
        else
        {
            scale.Y = 1f + 0.02f * MathF.Sin(m_Time * MathF.Tau);
        }
        m_Body.LocalPosition = position;
        m_Body.LocalScale = scale;
        m_Body.LocalRotation = rotation;
    }
}
