namespace Engine.Tweening;

/// <summary>Makes the tweens of engine objects for the extension methods that start them.</summary>
internal static class TargetTweens
{
    /// <summary>A tween of kind TTween moving target's value to end over duration (checked before a tween is taken).</summary>
    public static TTween Start<TTween, TTarget, T, TMath>(TTarget target, T end, float duration)
        where TTween : TargetTweener<TTarget, T, TMath>, new()
        where TTarget : EngineObject
        where TMath : struct, ITweenArithmetic<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenArguments.CheckDuration(duration);
        var tween = Tweens.Manager.Create<TTween>();
        tween.SetSubject(target);
        tween.SetEnd(end, duration);
        return tween;
    }
}
