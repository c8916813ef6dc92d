/*
 * Waits for its child tweeners on show and hide, and sends the player back to the menu from the
 * retry button.
 */
using System.Collections;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;

namespace tamsori.KLX;

/// <summary>The lose screen: its retry button runs a transition, requests an interstitial and returns to the menu.</summary>
public class CanvasLose : BaseCanvas
{
    public Tweener[] m_Tweeners = new Tweener[0];
    public bool m_SecurityOnClick;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Tweeners = GetComponentsInChildren<Tweener>();
    }

    protected override IEnumerator _Show()
    {
        m_SecurityOnClick = false;
        yield return TweenerExtensions.WaitForCompletion(m_Tweeners);
    }

    protected override IEnumerator _Hide()
    {
        yield return TweenerExtensions.WaitForCompletion(m_Tweeners);
    }

    public void ButtonRetry()
    {
        // One press per show: further taps during the transition would queue more returns to the
        // menu. _Show clears the flag.
        if (m_SecurityOnClick)
            return;
        m_SecurityOnClick = true;
        AudioManager.Play(AudioEvents.UIButton);
        TransitionManager.Instance.PlayTransition();
        // The delay outlasts the transition's fade-in by 0.1 s, so the screens change behind the
        // cover.
        Invoke(nameof(_ButtonRetry), FlowManager.Instance.m_TransitionFadeInDuration + 0.1f);
    }

    public void _ButtonRetry()
    {
        // Requested before the state change, since the menu holds its boss announcement while an
        // ad is pending.
        BaseAdDisplayer.RequestAd();
        GameManager.Instance.InMenu();
    }
}
