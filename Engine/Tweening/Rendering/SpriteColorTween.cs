namespace Engine.Tweening;

/// <summary>Moves a sprite renderer's colour.</summary>
public sealed class SpriteColorTween : TargetTweener<SpriteRenderer, Color, ColorArithmetic>
{
    protected override Color Read() => Subject.Color;

    protected override void Write(Color value) => Subject.Color = value;
}
