using System.Collections;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>The win screen: a plain entrance that moves on by itself, or the bonus multiplier after a pickup.</summary>
public class CanvasWin : BaseCanvas
{
    public Tweener[] m_TweenersNoMultiplicator = new Tweener[0];
    public Tweener[] m_TweenersMultiplicator = new Tweener[0];
    public GameObject m_MultiplierTransform;
    public Transform m_MultiplierStartPosition;
    public Transform m_MultiplierEndPosition;
    public float m_WaitingTimeBeforeNext = 1.5f;
    public bool m_NoThanksPressed;

    protected override void OnCreate() => base.OnCreate();

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void NextButton()
    {
    }

    public void _NextButton()
    {
    }
}
