namespace Engine.Tweening;

/// <summary>Moves a UI graphic's colour (an image's, a label's...).</summary>
public sealed class GraphicColorTween : TargetTweener<Graphic, Color, ColorArithmetic>
{
    protected override Color Read() => Subject.Color;

    protected override void Write(Color value) => Subject.Color = value;
}
