using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.TweenHelpers;

/// <summary>Ready-made tweens for what the tweening layer has no tween of its own for: anchored paths and gradients.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Runs the element's anchored position (read as x, y, 0; z is never written) through the waypoints.
    /// A resolution of 1 or less becomes 1.
    /// </summary>
    public static ValuePathTween DOAnchorPath(this RectTransform target, Vector3[] path, float duration,
        PathType pathType = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweens.Path(() => new Vector3(target.AnchoredPosition, 0f), p => target.AnchoredPosition = new Vector2(p.X, p.Y),
            path, duration, pathType, System.Math.Max(1, resolution)).SetTarget(target);
    }

    /// <summary>Tweens x from 0 to duration; every step shows the gradient's colour at x / duration.</summary>
    public static ValueTween<float, FloatArithmetic> DOGradient(this SpriteRenderer target, Gradient g, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(g);
        return Tweens.To(() => 0f, x => target.Color = g.Evaluate(GradientTime(x, duration)), duration, duration).SetTarget(target);
    }

    /// <summary>Where along a gradient x of duration is; a zero-length tween shows the end.</summary>
    private static float GradientTime(float x, float duration) => duration > 0f ? x / duration : 1f;
}
