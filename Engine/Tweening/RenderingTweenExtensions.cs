namespace Engine.Tweening;

/// <summary>
/// Tweens of sprites and materials: <c>sprite.TweenColor(to, 0.3f)</c>, <c>material.TweenFloat(0f, "_Glow", 1f)</c>.
/// Each tween's target is the sprite renderer or the material.
/// </summary>
public static class RenderingTweenExtensions
{
    public static SpriteColorTween TweenColor(this SpriteRenderer sprite, Color to, float duration) =>
        TargetTweens.Start<SpriteColorTween, SpriteRenderer, Color, ColorArithmetic>(sprite, to, duration);

    /// <summary>
    /// Moves the colour towards to by adding, step by step, the change from the colour it has now to to; several
    /// such tweens on one sprite add up (see <see cref="AdditiveColorTween{TTarget}"/>).
    /// </summary>
    public static SpriteAdditiveColorTween TweenAdditiveColor(this SpriteRenderer sprite, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return TargetTweens.Start<SpriteAdditiveColorTween, SpriteRenderer, Color, ColorArithmetic>(sprite, to - sprite.Color, duration);
    }

    /// <summary>Moves the colour property with the id (<see cref="Shader.PropertyToID"/>).</summary>
    public static MaterialColorTween TweenColor(this Material material, Color to, int propertyId, float duration) =>
        Property<MaterialColorTween, Color, ColorArithmetic>(material, to, propertyId, duration);

    public static MaterialColorTween TweenColor(this Material material, Color to, string property, float duration) =>
        material.TweenColor(to, Shader.PropertyToID(property), duration);

    /// <summary>Moves the float property with the id (<see cref="Shader.PropertyToID"/>).</summary>
    public static MaterialFloatTween TweenFloat(this Material material, float to, int propertyId, float duration) =>
        Property<MaterialFloatTween, float, FloatArithmetic>(material, to, propertyId, duration);

    public static MaterialFloatTween TweenFloat(this Material material, float to, string property, float duration) =>
        material.TweenFloat(to, Shader.PropertyToID(property), duration);

    private static TTween Property<TTween, T, TMath>(Material material, T to, int propertyId, float duration)
        where TTween : MaterialPropertyTween<T, TMath>, new()
        where TMath : struct, ITweenArithmetic<T>
    {
        var tween = TargetTweens.Start<TTween, Material, T, TMath>(material, to, duration);
        tween.SetPropertyId(propertyId);
        return tween;
    }
}
