namespace Engine.Tweening;

/// <summary>Moves a UI graphic's colour by a change, adding up with other such tweens (see <see cref="AdditiveColorTween{TTarget}"/>).</summary>
public sealed class GraphicAdditiveColorTween : AdditiveColorTween<Graphic>
{
    protected override Color SubjectColor
    {
        get => Subject.Color;
        set => Subject.Color = value;
    }
}
