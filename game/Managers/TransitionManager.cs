using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The full-screen cover with its iris. Closed: iris scale 0, cover opaque; open: iris scale 50, cover clear.
/// It opens on the scene's first frame; <see cref="PlayTransition"/> closes it, holds and opens it again so that
/// callers can switch what is behind it.
/// </summary>
public class TransitionManager : SingletonComponent<TransitionManager>
{
    private const float DEFAULT_FADE_OUT_DURATION = 0.8f;
    private const float FIRST_LEVEL_FADE_OUT_DELAY = 0.7f;
    private static readonly Vector3 OpenScale = new(50f);

    public Transform m_Mask;
    public CanvasGroup m_CanvasGroup;

    protected override void OnStart() => StartAnim();

    public void StartAnim()
    {
        m_Mask.LocalScale = Vector3.Zero;
        m_CanvasGroup.Alpha = 1f;
        FadeOut();
    }

    /// <summary>Opens the view; on the very first level the opening waits a little longer.</summary>
    public void FadeOut()
    {
        KillTweens();
        var flow = FlowManager.Instance;
        var duration = flow != null ? flow.m_TransitionFadeOutDuration : DEFAULT_FADE_OUT_DURATION;
        var delay = SavedLevel() == 0 ? FIRST_LEVEL_FADE_OUT_DELAY : 0f;
        m_Mask.TweenLocalScale(OpenScale, duration).SetDelay(delay);
        m_CanvasGroup.TweenAlpha(0f, duration).SetDelay(delay);
    }

    /// <summary>Closes the view.</summary>
    public void FadeIn()
    {
        KillTweens();
        var duration = FlowManager.Instance.m_TransitionFadeInDuration;
        m_Mask.LocalScale = OpenScale;
        m_CanvasGroup.TweenAlpha(1f, duration);
        m_Mask.TweenLocalScale(Vector3.Zero, duration);
    }

    /// <summary>Closes the view now and opens it again after the hold.</summary>
    public void PlayTransition()
    {
        FadeIn();
        var flow = FlowManager.Instance;
        Invoke(nameof(FadeOut), flow.m_TransitionWaitingTimeBeforeFadeInFadeOut + flow.m_TransitionFadeInDuration);
    }

    private void KillTweens()
    {
        m_CanvasGroup.KillTweens();
        m_Mask.KillTweens();
    }

    private static int SavedLevel() =>
        DataManager.Instance != null ? DataManager.Instance.Data.Level : Save.Load<Data>(null, Save.KEYNAME).Level;
}
