using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of UI elements: <c>rect.TweenAnchoredPosition(to, 0.3f)</c>, <c>image.TweenFillAmount(1f, 0.5f)</c>.
/// The graphic tweens serve every graphic: images, labels and the rich-text label. Each tween's target is the
/// element tweened.
/// </summary>
public static class UITweenExtensions
{
    public static AnchoredPositionTween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        TargetTweens.Start<AnchoredPositionTween, RectTransform, Vector2, Vector2Arithmetic>(rect, to, duration);

    /// <summary>Moves the anchored position and the local z.</summary>
    public static AnchoredPosition3DTween TweenAnchoredPosition3D(this RectTransform rect, Vector3 to, float duration) =>
        TargetTweens.Start<AnchoredPosition3DTween, RectTransform, Vector3, Vector3Arithmetic>(rect, to, duration);

    /// <summary>Resizes the element through its size delta.</summary>
    public static SizeDeltaTween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        TargetTweens.Start<SizeDeltaTween, RectTransform, Vector2, Vector2Arithmetic>(rect, to, duration);

    public static ImageFillTween TweenFillAmount(this Image image, float to, float duration) =>
        TargetTweens.Start<ImageFillTween, Image, float, FloatArithmetic>(image, to, duration);

    public static GraphicColorTween TweenColor(this Graphic graphic, Color to, float duration) =>
        TargetTweens.Start<GraphicColorTween, Graphic, Color, ColorArithmetic>(graphic, to, duration);

    /// <summary>Fades the graphic's alpha, leaving its red, green and blue alone.</summary>
    public static GraphicAlphaTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        TargetTweens.Start<GraphicAlphaTween, Graphic, float, FloatArithmetic>(graphic, to, duration);

    /// <summary>
    /// Moves the colour towards to by adding, step by step, the change from the colour it has now to to; several
    /// such tweens on one graphic add up (see <see cref="AdditiveColorTween{TTarget}"/>).
    /// </summary>
    public static GraphicAdditiveColorTween TweenAdditiveColor(this Graphic graphic, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return TargetTweens.Start<GraphicAdditiveColorTween, Graphic, Color, ColorArithmetic>(graphic, to - graphic.Color, duration);
    }

    public static CanvasGroupAlphaTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        TargetTweens.Start<CanvasGroupAlphaTween, CanvasGroup, float, FloatArithmetic>(group, to, duration);
}
