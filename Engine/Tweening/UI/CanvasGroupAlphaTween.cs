namespace Engine.Tweening;

/// <summary>Fades a canvas group (and so everything under it).</summary>
public sealed class CanvasGroupAlphaTween : TargetTweener<CanvasGroup, float, FloatArithmetic>
{
    protected override float Read() => Subject.Alpha;

    protected override void Write(float value) => Subject.Alpha = value;
}
