namespace Engine.Tweening;

/// <summary>Moves a float property of a material.</summary>
public sealed class MaterialFloatTween : MaterialPropertyTween<float, FloatArithmetic>
{
    protected override float Read() => Subject.GetFloat(PropertyId);

    protected override void Write(float value) => Subject.SetFloat(PropertyId, value);
}
