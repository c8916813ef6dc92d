using Engine;

namespace Content.Game.Blocks;

/// <summary>Swells the animator's "Visual" child by <see cref="Amount"/> and back over the state (a shot's kick).</summary>
[Serializable]
internal sealed class VisualPulse : StateMachineBehaviour
{
    public float Amount = 0.2f;

    [NonSerialized] private System.Numerics.Vector3 m_RestScale;
    [NonSerialized] private Transform m_Visual;

    public override void OnStateEnter(Animator animator, AnimatorState state)
    {
        m_Visual = animator.Transform.Find("Visual");
        m_RestScale = m_Visual.LocalScale;
    }

    public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime) =>
        m_Visual.LocalScale = m_RestScale * (1f + Amount * MathF.Sin(MathF.PI * Mathf.Clamp01(normalizedTime)));

    public override void OnStateExit(Animator animator, AnimatorState state) => m_Visual.LocalScale = m_RestScale;
}
