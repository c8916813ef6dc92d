namespace Engine.Tweening;

/// <summary>A tween of a value of one engine object (an image, a material...), which is also the tween's target.</summary>
public abstract class TargetTweener<TTarget, T, TMath> : Tweener<T, TMath>
    where TTarget : EngineObject
    where TMath : struct, ITweenArithmetic<T>
{
    /// <summary>The object whose value is tweened.</summary>
    protected TTarget Subject { get; private set; }

    internal void SetSubject(TTarget subject)
    {
        Subject = subject;
        Target = subject;
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        Subject = null;
    }
}
