using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Native;

namespace tamsori.KLX;

/// <summary>
/// The full-screen transition's timings (seconds) and the rate-the-app prompt, which opens the rate dialog once,
/// right after the win that brings the saved level to the remote "rateLevel".
/// </summary>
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

    protected override void OnStart()
    {
        if (DataManager.Instance == null || DataManager.Instance.Data.Level > RemoteConfigManager.GetRateTheApp())
            return;
        GameManager.Instance.OnWin += ShowRateTheApp;
    }

    protected override void OnDestroy()
    {
        if (GameManager.Instance != null)
            GameManager.Instance.OnWin -= ShowRateTheApp;
    }

    public void ShowRateTheApp()
    {
        if (DataManager.Instance.Data.Level != RemoteConfigManager.GetRateTheApp())
            return;
        GameManager.Instance.OnWin -= ShowRateTheApp;
        if (ZPKNative.Instance != null)
            ZPKNative.Dialogs.ShowRateDialog();
        else
            Debug.LogWarning("[FlowManager] No native bridge: the rate dialog cannot open.");
    }
}
