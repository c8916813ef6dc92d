using Engine;

/// <summary>Animators and animation curves.</summary>
public static class AnimationExtensions
{
    /// <summary>The first state behaviour whose type is exactly T (a subclass does not count); none is an invalid-operation error.</summary>
    public static T GetBehaviour<T>(this Animator animator) where T : StateMachineBehaviour =>
        animator.GetBehaviour<T>() ?? throw new InvalidOperationException($"The animator {animator.Name} has no state behaviour of type {typeof(T).Name}.");

    /// <summary>
    /// Sets every parameter of the given type (every one when none is given), in index order, back to its default;
    /// a trigger is set when its default is true and reset otherwise.
    /// </summary>
    public static void Reset(this Animator animator, AnimatorParameterType? type = null)
    {
        for (var i = 0; i < animator.ParameterCount; i++)
        {
            var parameter = animator.GetParameter(i);
            if (type.HasValue && parameter.Type != type.Value)
                continue;
            switch (parameter.Type)
            {
                case AnimatorParameterType.Float:
                    animator.SetFloat(parameter.Name, parameter.DefaultFloat);
                    break;
                case AnimatorParameterType.Int:
                    animator.SetInteger(parameter.Name, parameter.DefaultInt);
                    break;
                case AnimatorParameterType.Bool:
                    animator.SetBool(parameter.Name, parameter.DefaultBool);
                    break;
                case AnimatorParameterType.Trigger when parameter.DefaultBool:
                    animator.SetTrigger(parameter.Name);
                    break;
                case AnimatorParameterType.Trigger:
                    animator.ResetTrigger(parameter.Name);
                    break;
            }
        }
    }

    /// <summary>The time of the curve's last key; the curve must have one.</summary>
    public static float GetDuration(this AnimationCurve curve) => curve.Duration;

    /// <summary>
    /// A new curve mirrored in time: each key moves to duration − t with its tangents swapped and negated and its
    /// weights swapped. The source is not changed.
    /// </summary>
    public static AnimationCurve Reverse(this AnimationCurve curve) => curve.Mirrored();
}
