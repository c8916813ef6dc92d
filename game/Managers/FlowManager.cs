using Brelvik.Core.Singletons;

namespace tamsori.KLX;

/// <summary>The full-screen transition's timings (seconds) and the rate-the-app prompt.</summary>
public class FlowManager : SingletonComponent<FlowManager>
{
    public float m_TransitionFadeInDuration = 0.4f;
    public float m_TransitionWaitingTimeBeforeFadeInFadeOut = 1.0f;
    public float m_TransitionFadeOutDuration = 0.4f;

    public float TransitionFadeInDuration
    {
        get => m_TransitionFadeInDuration;
        set => m_TransitionFadeInDuration = value;
    }

    public float TransitionWaitingTimeBeforeFadeInFadeOut
    {
        get => m_TransitionWaitingTimeBeforeFadeInFadeOut;
        set => m_TransitionWaitingTimeBeforeFadeInFadeOut = value;
    }

    public float TransitionFadeOutDuration
    {
        get => m_TransitionFadeOutDuration;
        set => m_TransitionFadeOutDuration = value;
    }

    public void ShowRateTheApp()
    {
    }
}
