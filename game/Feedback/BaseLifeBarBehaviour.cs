using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A life bar over a block or unit that fades in on damage, with a trailing bar behind it.</summary>
public abstract class BaseLifeBarBehaviour : Behaviour
{
    private const float FADE_IN = 0.1f;
    private const float FADE_OUT = 0.3f;
    private const float SHOW_AFTER_DAMAGE = 1f;
    private const float SHOW_AFTER_HEAL = 0.4f;
    private const float BAR_MOVE = 0.3f;
    private const float HEAL_BAR_MOVE = 0.1f;

    public Image m_LifeBar;
    public Image m_FeedbackLifeBar;
    public CanvasGroup m_CanvasGroup;
    public bool m_FadeOutLifeBar = true;

    protected override void OnStart() => OnFirstFrame();

    protected virtual void OnFirstFrame()
    {
        m_LifeBar.FillAmount = 1;
        m_FeedbackLifeBar.FillAmount = 1;
    }

    protected abstract float GetFillAmount();

    /// <summary>After damage: the bar drops at once and the trailing bar follows.</summary>
    public void UpdateLifeBarVisual()
    {
        Show(SHOW_AFTER_DAMAGE);
        m_FeedbackLifeBar.KillTweens();
        var fill = GetFillAmount();
        m_LifeBar.FillAmount = fill;
        m_FeedbackLifeBar.TweenFillAmount(fill, BAR_MOVE).SetEase(Ease.Linear);
    }

    /// <summary>After a heal: the bar grows; the trailing bar stays where it is.</summary>
    public void UpdateLifeBarVisualHeal()
    {
        Show(SHOW_AFTER_HEAL);
        m_FeedbackLifeBar.KillTweens();
        m_LifeBar.TweenFillAmount(GetFillAmount(), HEAL_BAR_MOVE).SetEase(Ease.Linear);
    }

    public void DisplayCanvas(State state)
    {
        if (state != State.INGAME)
            return;
        m_CanvasGroup.TweenAlpha(1f, 1f).SetDelay(0.5f);
        Invoke(nameof(SetCorrectLifeBarRotation), 1f);
    }

    /// <summary>Faces the main camera.</summary>
    public void SetCorrectLifeBarRotation() => Transform.Rotation = Camera.Main.Transform.Rotation;

    private void Show(float fadeOutDelay)
    {
        m_CanvasGroup.KillTweens();
        m_CanvasGroup.TweenAlpha(1f, FADE_IN).SetEase(Ease.Linear);
        if (m_FadeOutLifeBar)
            m_CanvasGroup.TweenAlpha(0f, FADE_OUT).SetDelay(fadeOutDelay).SetEase(Ease.Linear);
    }
}
