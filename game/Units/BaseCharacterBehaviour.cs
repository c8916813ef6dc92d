/*
 * Forwards a speed value and the win and lose triggers to one Animator. m_Animator must be
 * assigned before any call, and its controller needs parameters with these exact names.
 */
using Engine;

namespace tamsori.KLX;

/// <summary>Animation bindings of a unit model.</summary>
public class BaseCharacterBehaviour : Behaviour
{
    private const string SpeedParameter = "Speed";
    private const string WinParameter = "Win";
    private const string LoseParameter = "Lose";

    public Animator m_Animator;

    public void SetAnimationSpeedValue(float value) => m_Animator.SetFloat(SpeedParameter, value);

    public void TriggerWinAnimation() => m_Animator.SetTrigger(WinParameter);

    public void TriggerLoseAnimation() => m_Animator.SetTrigger(LoseParameter);
}
