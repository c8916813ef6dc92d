using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>A life bar over a block or unit that fades in on damage, with a trailing bar behind it.</summary>
public abstract class BaseLifeBarBehaviour : Behaviour
{
    public Image m_LifeBar;
    public Image m_FeedbackLifeBar;
    public CanvasGroup m_CanvasGroup;
    public bool m_FadeOutLifeBar = true;

    protected override void OnStart() => OnFirstFrame();

    protected virtual void OnFirstFrame()
    {
    }

    protected abstract float GetFillAmount();

    public void UpdateLifeBarVisual()
    {
    }

    public void UpdateLifeBarVisualHeal()
    {
    }

    public void DisplayCanvas(State state)
    {
    }

    public void SetCorrectLifeBarRotation()
    {
    }
}
