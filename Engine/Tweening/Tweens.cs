using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The entry to the current world's tweens: value tweens through a getter and a setter, sequences, and control
/// of running tweens by id or target. Tweens of engine objects start from their extension methods
/// (<c>transform.TweenPosition(to, 0.3f)</c>).
/// </summary>
public static class Tweens
{
    /// <summary>The current world's tween manager (kept at hand, since tweens are made often).</summary>
    public static TweenManager Manager => CurrentSystem<TweenManager>.Get();

    public static Sequence Sequence() => Manager.Create<Sequence>();

    /// <summary>
    /// A new sequence on the record of <paramref name="reuse"/>: a sequence the caller made not recyclable (so nobody
    /// else was handed it) and that is killed; null makes a new one. Starting on a live or recyclable one is a
    /// programming error.
    /// </summary>
    public static Sequence Sequence(Sequence reuse) => reuse == null ? Sequence() : Manager.Reuse(reuse);

    public static ValueTween<float, FloatArithmetic> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To<float, FloatArithmetic>(getter, setter, end, duration);

    public static ValueTween<int, IntArithmetic> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To<int, IntArithmetic>(getter, setter, end, duration);

    public static ValueTween<Vector2, Vector2Arithmetic> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To<Vector2, Vector2Arithmetic>(getter, setter, end, duration);

    public static ValueTween<Vector3, Vector3Arithmetic> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To<Vector3, Vector3Arithmetic>(getter, setter, end, duration);

    public static ValueTween<Color, ColorArithmetic> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To<Color, ColorArithmetic>(getter, setter, end, duration);

    /// <summary>A rotation through a getter and a setter, turning the shortest way.</summary>
    public static ValueTween<Quaternion, QuaternionArithmetic> To(
        Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To<Quaternion, QuaternionArithmetic>(getter, setter, end, duration);

    /// <summary>Moves a 3D value through a getter and a setter along a path through waypoints.</summary>
    public static ValuePathTween Path(
        Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        PathTween.CheckPath(waypoints, type, resolution);
        TweenArguments.CheckDuration(duration);
        var tween = Manager.Create<ValuePathTween>();
        tween.Setup(getter, setter);
        tween.SetPath(waypoints, type, resolution, duration);
        return tween;
    }

    /// <inheritdoc cref="TweenManager.Kill"/>
    public static int Kill(object idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    public static void Play(object idOrTarget) => Manager.Play(idOrTarget);

    public static void Pause(object idOrTarget) => Manager.Pause(idOrTarget);

    public static void Restart(object idOrTarget, bool includeDelay = true) => Manager.Restart(idOrTarget, includeDelay);

    public static void Rewind(object idOrTarget, bool includeDelay = true) => Manager.Rewind(idOrTarget, includeDelay);

    public static void Complete(object idOrTarget) => Manager.Complete(idOrTarget);

    public static void Goto(object idOrTarget, float position, bool andPlay = false) => Manager.Goto(idOrTarget, position, andPlay);

    /// <inheritdoc cref="TweenManager.IsTweening"/>
    public static bool IsTweening(object idOrTarget) => Manager.IsTweening(idOrTarget);

    private static ValueTween<T, TMath> To<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : struct, ITweenArithmetic<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenArguments.CheckDuration(duration);
        var tween = Manager.Create<ValueTween<T, TMath>>();
        tween.Setup(getter, setter);
        tween.SetEnd(end, duration);
        return tween;
    }
}
