using System.Collections;
using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The merge tutorial: a hand carries a ghost unit from one Shooter on the grid to another, over and over, until
/// the player merges two units; the first merge closes it for good and stores the record.
/// </summary>
public class CanvasMerge : BaseCanvas
{
    private const float FIRST_CYCLE_DELAY = 1f;
    private const float FADE_OUT_DURATION = 0.4f;
    private static readonly Vector3 s_GhostRest = new(0f, 40f, 0f);
    private static readonly Vector3 s_GhostLifted = new(0f, 200f, 0f);

    public Animator m_Animator;
    public float m_WaitingTimeBeforeDisplayAnimation = 3f;
    public float m_Speed = 0.5f;
    public Image m_Hand;
    public Image m_FakeUnit;
    public Transform m_HandParent;
    public RectTransform m_RectTransform;
    public Camera m_Camera;
    public BaseCharacter m_StartUnit;
    public BaseCharacter m_EndUnit;

    protected override IEnumerator _Show()
    {
        foreach (var unit in UnitManager.Instance.CurrentUnit)
        {
            if (unit.m_CharacterLevel > 1f)
            {
                // Back to the menu once this show sequence has ended: a hide asked for during it would be dropped.
                Invoke(nameof(BackToMenu), 0f);
                yield break;
            }
        }
        m_Camera = Camera.Main;
        m_RectTransform = m_FakeUnit.RectTransform;
        GetTargets();
        Invoke(nameof(SetTutorial), FIRST_CYCLE_DELAY);
        AttachHandlers();
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void ShowTutorial(Vector2 position) => Invoke(nameof(SetTutorial), FIRST_CYCLE_DELAY);

    public void HideTutorial(Vector2 position)
    {
        CancelInvoke(nameof(SetTutorial));
        m_Hand.KillTweens();
        m_HandParent.KillTweens();
        m_FakeUnit.KillTweens();
        m_RectTransform.KillTweens();
        m_Hand.Color = m_Hand.Color with { A = 0f };
        m_FakeUnit.Color = m_FakeUnit.Color with { A = 0f };
    }

    public void GetTargets()
    {
        foreach (var unit in UnitManager.Instance.CurrentUnit)
        {
            if (unit.CharacterType != CharacterType.Shooter)
                continue;
            if (m_StartUnit == null)
                m_StartUnit = unit;
            else if (m_EndUnit == null)
                m_EndUnit = unit;
        }
    }

    /// <summary>One cycle of the hand animation from the first Shooter to the second; it schedules the next.</summary>
    public void SetTutorial()
    {
        if (m_StartUnit == null || m_EndUnit == null)
            return;
        var speed = m_Speed;
        var hand = m_Hand.Transform;
        var ghost = m_FakeUnit.Transform;
        m_RectTransform.LocalPosition = s_GhostRest;
        hand.LocalScale = new Vector3(1.2f);
        m_HandParent.Position = m_Camera.WorldToScreenPoint(m_StartUnit.Transform.Position);

        hand.TweenLocalScale(Vector3.One, 0.4f * speed);
        m_Hand.TweenAlpha(1f, 0.4f * speed);
        m_FakeUnit.TweenAlpha(0.7f, 0.4f * speed);
        ghost.TweenLocalScale(1.2f, 0.2f * speed).SetDelay(0.1f * speed).SetEase(Ease.OutBack);
        m_RectTransform.TweenLocalPosition(s_GhostLifted, 0.3f * speed).SetDelay(0.2f * speed);
        m_HandParent.TweenPosition(m_Camera.WorldToScreenPoint(m_EndUnit.Transform.Position), speed)
            .SetDelay(0.5f * speed).SetEase(Ease.Linear);
        m_RectTransform.TweenLocalPosition(s_GhostRest, 0.3f * speed).SetDelay(1.7f * speed);
        m_Hand.TweenAlpha(0f, FADE_OUT_DURATION).SetDelay(1.4f * speed);
        m_FakeUnit.TweenAlpha(0f, FADE_OUT_DURATION).SetDelay(1.7f * speed);
        ghost.TweenLocalScale(Vector3.One, 0.2f * speed).SetDelay(1.7f * speed).SetEase(Ease.OutBack);
        hand.TweenLocalScale(1.2f, 0.4f * speed).SetDelay(1.4f * speed);

        Invoke(nameof(SetTutorial), 2.5f * speed);
    }

    /// <summary>The first merge: the tutorial ends for good, the record is stored and the menu comes back.</summary>
    public void Close()
    {
        HideTutorial(default);
        DetachHandlers();
        DataManager.Instance.Data.TutoMergeSeen = true;
        DataManager.Instance.PrepareSaveAndStore();
        GameManager.Instance.InMenu();
    }

    public void DisplayAnimation() => m_Animator.Speed = 1f;

    private void BackToMenu() => GameManager.Instance.InMenu();

    private void AttachHandlers()
    {
        DetachHandlers();
        CharacterGridManager.Instance.OnMerge += Close;
        SimpleGameControls.OnPress += HideTutorial;
        SimpleGameControls.OnRelease += ShowTutorial;
    }

    private void DetachHandlers()
    {
        if (CharacterGridManager.Instance != null)
            CharacterGridManager.Instance.OnMerge -= Close;
        SimpleGameControls.OnPress -= HideTutorial;
        SimpleGameControls.OnRelease -= ShowTutorial;
    }

    protected override void OnDestroy()
    {
        DetachHandlers();
        base.OnDestroy();
    }
}
