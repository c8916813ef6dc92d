using Engine;
using Engine.Tweening;

namespace Brelvik.Tweeners;

/// <summary>Tweens an image's fill amount to a target fill.</summary>
public sealed class TweenerFill : ITweener
{
    private float m_InitialFill;
    private readonly float m_StartFill;
    private readonly float m_TargetFill;
    private readonly float m_Duration;
    private readonly bool m_UseStartEndValues;

    /// <summary>From the fill the image has to the target.</summary>
    public TweenerFill(float targetFill, float duration)
    {
        m_TargetFill = targetFill;
        m_Duration = duration;
    }

    /// <summary>
    /// To the target; resets put the image at the start fill. The tween itself runs from whatever fill the image
    /// has when it starts.
    /// </summary>
    public TweenerFill(float startFill, float targetFill, float duration)
    {
        m_StartFill = startFill;
        m_TargetFill = targetFill;
        m_Duration = duration;
        m_UseStartEndValues = true;
        m_InitialFill = startFill;
    }

    public Engine.Tweening.Tweener Build(Transform t)
    {
        var image = ImageOf(t);
        m_InitialFill = m_UseStartEndValues ? m_StartFill : image.FillAmount;
        return image.TweenFillAmount(m_TargetFill, m_Duration);
    }

    public void Reset(Transform t) => ImageOf(t).FillAmount = m_InitialFill;

    private static Image ImageOf(Transform t) =>
        t.TryGetComponent<Image>(out var image) ? image : throw TweenerErrors.For(TweenerErrors.NO_IMAGE, t);
}
