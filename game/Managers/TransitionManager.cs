using Brelvik.Core.Singletons;
using Engine;

namespace tamsori.KLX;

/// <summary>The full-screen cover with its iris: closes, holds and opens again around a switch of what is behind it.</summary>
public class TransitionManager : SingletonComponent<TransitionManager>
{
    public Transform m_Mask;
    public CanvasGroup m_CanvasGroup;

    public void StartAnim()
    {
    }

    public void FadeIn()
    {
    }

    public void FadeOut()
    {
    }

    public void PlayTransition()
    {
    }
}
