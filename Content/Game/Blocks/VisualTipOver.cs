using System.Numerics;
using Engine;

namespace Content.Game.Blocks;

/// <summary>Tips the animator's "Visual" child backwards by 80° and flattens it over the state, then holds the pose.</summary>
[Serializable]
internal sealed class VisualTipOver : StateMachineBehaviour
{
    [NonSerialized] private Transform m_Visual;

    public override void OnStateEnter(Animator animator, AnimatorState state) => m_Visual = animator.Transform.Find("Visual");

    public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
    {
        var t = Mathf.Clamp01(normalizedTime);
        m_Visual.LocalEulerAngles = new Vector3(-80f * t, 0f, 0f);
        m_Visual.LocalScale = new Vector3(1f, 1f - 0.3f * t, 1f);
    }
}
