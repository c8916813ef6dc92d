namespace Engine.Tweening;

/// <summary>Fades a UI graphic: moves the alpha of its colour, leaving red, green and blue as they are.</summary>
public sealed class GraphicAlphaTween : TargetTweener<Graphic, float, FloatArithmetic>
{
    protected override float Read() => Subject.Color.A;

    protected override void Write(float value) => Subject.Color = Subject.Color.WithAlpha(value);
}
