namespace Engine.Tweening;

/// <summary>Moves a colour property of a material.</summary>
public sealed class MaterialColorTween : MaterialPropertyTween<Color, ColorArithmetic>
{
    protected override Color Read() => Subject.GetColor(PropertyId);

    protected override void Write(Color value) => Subject.SetColor(PropertyId, value);
}
