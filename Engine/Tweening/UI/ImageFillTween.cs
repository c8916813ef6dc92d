namespace Engine.Tweening;

/// <summary>Moves an image's fill amount (kept within 0 to 1 by the image).</summary>
public sealed class ImageFillTween : TargetTweener<Image, float, FloatArithmetic>
{
    protected override float Read() => Subject.FillAmount;

    protected override void Write(float value) => Subject.FillAmount = value;
}
