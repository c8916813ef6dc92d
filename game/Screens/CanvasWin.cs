using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Engine;
using Engine.Tweening;
using Tweener = Brelvik.Tweeners.Tweener;

namespace tamsori.KLX;

/// <summary>
/// The win screen. Without the multiplier pickup it plays its entrance, counts up what the level earned and
/// moves on by itself; after a pickup it shows the bonus multiplier and waits for the player. Its next step leads
/// to the unlock screen, the boss cinematic or, through an interstitial request and a transition, the menu.
/// </summary>
public class CanvasWin : BaseCanvas
{
    private const float PICKUP_FLIGHT_DELAY = 0.5f;
    private const float PICKUP_FLIGHT_DURATION = 0.4f;
    private const float PICKUP_SHRINK_DELAY = 0.9f;

    public Tweener[] m_TweenersNoMultiplicator = new Tweener[0];
    public Tweener[] m_TweenersMultiplicator = new Tweener[0];
    public BonusMultiplier m_BonusMultiplier;
    public GameObject m_MultiplierTransform;
    public Transform m_MultiplierStartPosition;
    public Transform m_MultiplierEndPosition;
    public float m_WaitingTimeBeforeNext = 1.5f;
    public bool m_NoThanksPressed;

    protected override void OnCreate() => base.OnCreate();

    protected override IEnumerator _Show()
    {
        m_NoThanksPressed = false;
        var pickup = m_MultiplierTransform.Transform;
        pickup.Position = m_MultiplierStartPosition.Position;
        if (Library.Instance.MultiplicatorTook)
        {
            m_MultiplierTransform.SetActive(true);
            pickup.LocalScale = Vector3.One;
            pickup.TweenPosition(m_MultiplierEndPosition.Position, PICKUP_FLIGHT_DURATION).SetDelay(PICKUP_FLIGHT_DELAY);
            pickup.TweenLocalScale(2f, PICKUP_FLIGHT_DURATION).SetDelay(PICKUP_FLIGHT_DELAY);
            pickup.TweenLocalScale(Vector3.Zero, PICKUP_FLIGHT_DURATION).SetDelay(PICKUP_SHRINK_DELAY).SetEase(Ease.InBack);
            m_BonusMultiplier.Initialization();
            PlayEntrance(m_TweenersMultiplicator);
            yield return TweenerExtensions.WaitForCompletion(m_TweenersMultiplicator);
        }
        else
        {
            m_MultiplierTransform.SetActive(false);
            foreach (var tween in m_TweenersMultiplicator)
                tween.Transform.LocalScale = Vector3.Zero;
            m_BonusMultiplier.CountRunCoins(Library.Instance.CurrencyEarnedInLevel);
            PlayEntrance(m_TweenersNoMultiplicator);
            Invoke(nameof(NextButton), m_WaitingTimeBeforeNext);
            yield return TweenerExtensions.WaitForCompletion(m_TweenersNoMultiplicator);
        }
    }

    protected override IEnumerator _Hide()
    {
        var entrance = Library.Instance.MultiplicatorTook ? m_TweenersMultiplicator : m_TweenersNoMultiplicator;
        yield return TweenerExtensions.WaitForCompletion(entrance);
    }

    /// <summary>The next step, once per showing: unlock screen, boss cinematic, or the menu.</summary>
    public void NextButton()
    {
        if (m_NoThanksPressed)
            return;
        m_NoThanksPressed = true;
        AudioManager.Play(AudioEvents.UIButton);
        EventManager.Send_GA_Event_Source(Library.Instance.TotalCurrencyTookInLevel);

        var level = DataManager.Instance.Data.Level;
        foreach (var entry in SelectUnitManager.Instance.m_CharacterShop.LevelUnlockCharacter)
        {
            if (entry.Value == level)
            {
                GameManager.Instance.Unlock();
                return;
            }
        }
        if (BossCinematicManager.ShouldLoadCinematic(0))
        {
            BossCinematicManager.Instance.LoadCinematicScene();
            TransitionManager.Instance.PlayTransition();
            return;
        }
        BaseAdDisplayer.RequestAd();
        TransitionManager.Instance.PlayTransition();
        Invoke(nameof(_NextButton), FlowManager.Instance.m_TransitionFadeInDuration + 0.1f);
    }

    public void _NextButton() => GameManager.Instance.InMenu();

    private static void PlayEntrance(Tweener[] tweens)
    {
        foreach (var tween in tweens)
        {
            if (tween.AnimationType == Tweener.Type.Color)
                tween.Transform.LocalScale = Vector3.One;
            tween.Play();
        }
    }
}
