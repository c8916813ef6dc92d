using System.Collections;
using System.Numerics;
using Engine;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Brelvik.Wheel;

/// <summary>A hand showing how to spin, a moment after the player lets go of the wheel without launching it.</summary>
public class FortuneWheelTutorialHand : Behaviour
{
    private static readonly Vector3 HAND_START = new(400f, 0f, 0f);

    public Image m_TutorialHand;
    public Tweener m_HandTweener;
    public FortuneWheel m_Wheel;
    public float m_TimeBeforeTutorialAppearance = 2f;
    [NonSerialized] public Routine m_TutorialRoutine;

    protected override void OnCreate()
    {
        m_Wheel.OnWheelMovedByPlayer += HideTutorial;
        m_Wheel.OnWheelReleasedByPlayer += ShowTutorial;
        m_Wheel.OnWheelFreeWheeling += HideTutorial;
    }

    protected override void OnDestroy()
    {
        if (m_Wheel == null)
            return;
        m_Wheel.OnWheelMovedByPlayer -= HideTutorial;
        m_Wheel.OnWheelReleasedByPlayer -= ShowTutorial;
        m_Wheel.OnWheelFreeWheeling -= HideTutorial;
    }

    public void ShowTutorial()
    {
        HideTutorial();
        m_TutorialRoutine = StartRoutine(CO_HandTutorialRoutine());
    }

    public void HideTutorial()
    {
        if (m_TutorialRoutine != null)
        {
            StopRoutine(m_TutorialRoutine);
            m_TutorialRoutine = null;
        }
        m_TutorialHand.Enabled = false;
    }

    private IEnumerator CO_HandTutorialRoutine()
    {
        yield return new WaitSeconds(m_TimeBeforeTutorialAppearance);
        m_TutorialHand.Enabled = true;
        if (m_HandTweener == null)
            yield break;
        m_HandTweener.Play();
        m_HandTweener.Transform.LocalPosition = HAND_START;
    }
}
