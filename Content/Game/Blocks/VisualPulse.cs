using Engine;

namespace Content.Game.Blocks;

/// <summary>Swells the animator's "Visual" child by <see cref="Amount"/> and back over the state (a shot's kick).</summary>
[Serializable]
internal sealed class VisualPulse : StateMachineBehaviour
{
    public float Amount = 0.2f;

    [NonSerialized] private System.Numerics.Vector3 m_RestScale;

    public override void OnStateEnter(Animator animator, AnimatorState state) => m_RestScale = Visual(animator).LocalScale;

    public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime) =>
        Visual(animator).LocalScale = m_RestScale * (1f + Amount * MathF.Sin(MathF.PI * Mathf.Clamp01(normalizedTime)));

    public override void OnStateExit(Animator animator, AnimatorState state) => Visual(animator).LocalScale = m_RestScale;

    private static Transform Visual(Animator animator) => animator.Transform.Find("Visual");
}
