using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Content.Game.Levels;

/// <summary>Opens a chest's lid when its animator gets the trigger "Open".</summary>
public class ChestAnimator : Behaviour
{
    public const string OpenTrigger = "Open";
    private const float OpenAngle = -110f;
    private const float OpenDuration = 0.4f;

    public Animator m_Animator;
    public Transform m_Lid;

    public static Animator Add(GameObject chest, Transform lid)
    {
        var animator = chest.AddComponent<Animator>();
        animator.AddParameter(OpenTrigger, AnimatorParameterType.Trigger);
        var look = chest.AddComponent<ChestAnimator>();
        look.m_Animator = animator;
        look.m_Lid = lid;
        return animator;
    }

    protected override void OnUpdate()
    {
        if (!m_Animator.IsTriggerSet(OpenTrigger))
            return;
        m_Animator.ResetTrigger(OpenTrigger);
        m_Lid.TweenLocalRotation(new Vector3(OpenAngle, 0f, 0f), OpenDuration);
    }
}
