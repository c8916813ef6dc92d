using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.TweenHelpers;

/// <summary>Fixed durations and eases for the common pop-up and slide moves.</summary>
public static class TweenPresets
{
    private const float MOVE_DURATION = 0.3f;

    /// <summary><see cref="TweenExtensions.DOMoveInScreen"/> in 0.3 s, back-out.</summary>
    public static AnchoredPositionTween DOPreset_MoveInScreen_OutBack(RectTransform t, TweenScreenDirection direction) =>
        t.DOMoveInScreen(direction, MOVE_DURATION).SetEase(Ease.OutBack);

    /// <summary><see cref="TweenExtensions.DOMoveInScreenForSequence"/> in 0.3 s, the inner move back-out.</summary>
    public static Sequence DOPreset_MoveInScreen_OutBack_ForSequence(RectTransform t, TweenScreenDirection direction)
    {
        var sequence = t.DOMoveInScreenForSequence(direction, MOVE_DURATION, out var main);
        main.SetEase(Ease.OutBack);
        return sequence;
    }

    /// <summary><see cref="TweenExtensions.DOMoveOutOfScreen"/> in 0.3 s, back-in.</summary>
    public static AnchoredPositionTween DOPreset_MoveOutOfScreen_InBack(RectTransform t, TweenScreenDirection direction) =>
        t.DOMoveOutOfScreen(direction, MOVE_DURATION).SetEase(Ease.InBack);

    /// <summary>Shrinks the element to scale 0 in 0.3 s (back-in), then deactivates its object.</summary>
    public static LocalScaleTween DOPreset_ScaleDown_InBack(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.TweenLocalScale(0f, 0.3f).SetEase(Ease.InBack).OnComplete(() => t.GameObject.SetActive(false));
    }

    /// <summary>Activates the element and grows it from scale 0 to 1 in 0.6 s (elastic-out, amplitude 0.01, period 0.25).</summary>
    public static LocalScaleTween DOPreset_ScaleUp_Elastic(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.TweenLocalScale(1f, 0.6f).SetEase(Ease.OutElastic, 0.01f, 0.25f).OnPlay(() =>
        {
            t.LocalScale = Vector3.Zero;
            t.GameObject.SetActive(true);
        });
    }
}
