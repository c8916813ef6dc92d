using System.Numerics;
using Engine;

namespace Content.Game.Blocks;

/// <summary>Tips the animator's "Visual" child backwards by 80° and flattens it over the state, then holds the pose.</summary>
[Serializable]
internal sealed class VisualTipOver : StateMachineBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
    {
        var t = Mathf.Clamp01(normalizedTime);
        var visual = animator.Transform.Find("Visual");
        visual.LocalEulerAngles = new Vector3(-80f * t, 0f, 0f);
        visual.LocalScale = new Vector3(1f, 1f - 0.3f * t, 1f);
    }
}
