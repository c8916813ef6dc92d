namespace Engine;

/// <summary>Code attached to an animator state: told when the state starts, each update while it plays, and when it ends.</summary>
[Serializable]
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    /// <summary>normalizedTime counts plays of the state (0.5 is halfway through the first).</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime) { }

    public virtual void OnStateExit(Animator animator, AnimatorState state) { }
}
