using Brelvik.Core.Singletons;
using Engine;
using Engine.Tweening;

namespace Brelvik.Widgets;

/// <summary>
/// The toast banner for short refusals ("Not enough coins"): the banner slides up, stays, fades out and drops
/// back out of view. One message at a time; a message arriving while one plays is dropped unless the
/// animation is set to restart with the new text.
/// </summary>
public class CanvasBannerMessage : SingletonComponent<CanvasBannerMessage>
{
    private const float HIDDEN_Y = -1600f;

    public bool m_ResetAnimationOnStart;
    public float m_MoveDuration = 0.375f;
    public AnimationCurve m_MoveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float m_FadeDelay = 1f;
    public float m_FadeDuration = 0.75f;
    public RichTextLabel m_Text;
    public Image m_Image;

    [NonSerialized] private Action m_DropOutOfView;

    protected override void OnCreate()
    {
        if (m_Text == null)
            m_Text = GetComponentInChildren<RichTextLabel>(true);
        if (m_Image == null)
            m_Image = GetComponentInChildren<Image>(true);
    }

    /// <summary>Shows text; fadeDuration, when given, replaces the fade duration for this message.</summary>
    public void ShowMessage(string text, float? fadeDuration = null)
    {
        var banner = m_Image.Transform;
        if (m_ResetAnimationOnStart)
        {
            m_Image.KillTweens();
            banner.KillTweens();
            m_Text.KillTweens();
            SetAlpha(1f);
            SetBannerY(HIDDEN_Y);
        }
        else if (m_Image.IsTweening() || banner.IsTweening())
        {
            return;
        }

        m_Text.Text = text;
        SetAlpha(1f);

        var fade = fadeDuration ?? m_FadeDuration;
        m_DropOutOfView ??= () => SetBannerY(HIDDEN_Y);
        banner.TweenLocalPositionY(0f, m_MoveDuration).SetEase(m_MoveCurve);
        m_Image.TweenAlpha(0f, fade).SetDelay(m_FadeDelay);
        m_Text.TweenAlpha(0f, fade).SetDelay(m_FadeDelay).OnComplete(m_DropOutOfView);
    }

    private void SetAlpha(float alpha)
    {
        m_Text.Color = m_Text.Color with { A = alpha };
        m_Image.Color = m_Image.Color with { A = alpha };
    }

    private void SetBannerY(float y)
    {
        var banner = m_Image.Transform;
        var position = banner.LocalPosition;
        banner.LocalPosition = position with { Y = y };
    }
}
