namespace Engine.Tweening;

/// <summary>Moves a sprite renderer's colour by a change, adding up with other such tweens (see <see cref="AdditiveColorTween{TTarget}"/>).</summary>
public sealed class SpriteAdditiveColorTween : AdditiveColorTween<SpriteRenderer>
{
    protected override Color SubjectColor
    {
        get => Subject.Color;
        set => Subject.Color = value;
    }
}
