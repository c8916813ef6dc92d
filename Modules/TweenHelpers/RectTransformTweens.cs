using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.TweenHelpers;

/// <summary>Tweens of a UI element's anchored position; each tween's target is the element.</summary>
internal static class RectTransformTweens
{
    public static ValueTween<Vector2, Vector2Arithmetic> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var tween = Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration);
        tween.SetSnapping(snapping);
        return tween.SetTarget(rect);
    }

    public static ValueTween<Vector3, Vector3Arithmetic> TweenAnchoredPosition3D(this RectTransform rect, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition3D, p => rect.AnchoredPosition3D = p, to, duration).SetTarget(rect);
    }
}
