/*
 * Shows the steering hint on level 0 and hides it for good on the first drag. The drag handler is
 * hooked in _Show and removes itself, with OnDestroy as the fallback when no drag came.
 */
using System.Collections;
using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The screen of a run; on the first level it fades in a steering hint that the first drag removes.</summary>
public class CanvasInGame : BaseCanvas
{
    private const float HINT_FADE_DURATION = 0.3f;
    private const float HINT_FADE_DELAY = 1.2f;

    public CanvasGroup m_TutorialCanvasGroup;

    protected override IEnumerator _Show()
    {
        if (DataManager.Instance.Data.Level != 0)
            yield break;
        m_TutorialCanvasGroup.KillTweens();
        m_TutorialCanvasGroup.TweenAlpha(1f, HINT_FADE_DURATION).SetDelay(HINT_FADE_DELAY);
        // Removing first keeps one handler when the screen is shown again before a drag; removing
        // an absent handler does nothing.
        SimpleGameControls.OnMove -= HideTutorial;
        SimpleGameControls.OnMove += HideTutorial;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void HideTutorial(Vector2 position, Vector2 delta)
    {
        // A drag within the 1.2 s delay also cancels the pending fade-in, so the hint does not
        // appear afterwards.
        m_TutorialCanvasGroup.KillTweens();
        m_TutorialCanvasGroup.Alpha = 0f;
        SimpleGameControls.OnMove -= HideTutorial;
    }

    public void BackToMenu() => GameManager.Instance.InMenu();

    protected override void OnDestroy()
    {
        SimpleGameControls.OnMove -= HideTutorial;
        base.OnDestroy();
    }
}
