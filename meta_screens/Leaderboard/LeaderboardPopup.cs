using System.Collections;
using Brelvik.Haptics;
using Engine;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Brelvik.Leaderboard;

/// <summary>The popup showing the board; shown with a transition it starts the climb, whose end brings in the next button.</summary>
public class LeaderboardPopup : Behaviour
{
    public GameObject m_Container;
    public RectTransform m_Leaderboard;
    public RectTransform m_NextButton;
    public Image m_Background;
    public Tweener[] m_Tweeners = Array.Empty<Tweener>();
    public Tweener m_NextButtonTweener;
    public float m_Delay;
    public float m_DelayClimb = 1f;

    protected override void OnCreate() => LeaderboardController.OnTransitionFinished += LeaderboardController_OnTransitionFinished;

    protected override void OnDestroy() => LeaderboardController.OnTransitionFinished -= LeaderboardController_OnTransitionFinished;

    private void LeaderboardController_OnTransitionFinished() => m_NextButtonTweener?.Play();

    public void Show(bool instant, bool withTransition) => StartRoutine(CO_Show(instant, withTransition));

    public IEnumerator CO_Show(bool instant, bool withTransition)
    {
        m_Container.SetActive(true);
        if (!instant)
            yield return new WaitSeconds(m_Delay);
        foreach (Tweener tweener in m_Tweeners)
            tweener.Play();
        if (!withTransition)
        {
            m_NextButtonTweener?.Play();
            yield break;
        }
        yield return new WaitSeconds(m_DelayClimb);
        LeaderboardManager.Instance.LeaderboardController.LaunchRankUp();
    }

    public void Hide()
    {
        m_Leaderboard.LocalScale = System.Numerics.Vector3.Zero;
        m_NextButton.LocalScale = System.Numerics.Vector3.Zero;
        m_Background.Color = m_Background.Color with { A = 0f };
        m_Container.SetActive(false);
    }

    /// <summary>Closes the popup; bound to the next button.</summary>
    public void Next()
    {
        LeaderboardSoundController.Instance?.PlayClickSound();
        if (HapticsManager.Instance != null)
            HapticsManager.Haptics(HapticPattern.LightImpact);
        Hide();
    }
}
