using System.Collections;
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The merge tutorial: a hand carries a ghost unit between two Shooters until the player merges.</summary>
public class CanvasMerge : BaseCanvas
{
    public Animator m_Animator;
    public float m_WaitingTimeBeforeDisplayAnimation = 3f;
    public float m_Speed = 0.5f;
    public Image m_Hand;
    public Image m_FakeUnit;
    public Transform m_HandParent;
    public RectTransform m_RectTransform;
    public Camera m_Camera;

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void ShowTutorial(Vector2 position)
    {
    }

    public void HideTutorial(Vector2 position)
    {
    }

    public void GetTargets()
    {
    }

    public void SetTutorial()
    {
    }

    public void Close()
    {
    }

    public void DisplayAnimation()
    {
    }
}
