using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tweens of transforms: <c>transform.TweenPosition(to, 0.3f)</c>. Each tween's target is the transform.</summary>
public static class TransformTweenExtensions
{
    public static PositionTween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Start<PositionTween, Vector3, Vector3Arithmetic>(transform, false, to, duration);

    public static PositionTween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Start<PositionTween, Vector3, Vector3Arithmetic>(transform, true, to, duration);

    public static PositionAxisTween TweenPositionX(this Transform transform, float to, float duration) => Axis(transform, 0, false, to, duration);

    public static PositionAxisTween TweenPositionY(this Transform transform, float to, float duration) => Axis(transform, 1, false, to, duration);

    public static PositionAxisTween TweenPositionZ(this Transform transform, float to, float duration) => Axis(transform, 2, false, to, duration);

    public static PositionAxisTween TweenLocalPositionX(this Transform transform, float to, float duration) => Axis(transform, 0, true, to, duration);

    public static PositionAxisTween TweenLocalPositionY(this Transform transform, float to, float duration) => Axis(transform, 1, true, to, duration);

    public static PositionAxisTween TweenLocalPositionZ(this Transform transform, float to, float duration) => Axis(transform, 2, true, to, duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the shortest way or through every degree of each angle.</summary>
    public static Tweener TweenRotation(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(transform, false, euler, duration, mode);

    /// <summary>Turns the local rotation to Euler angles (degrees), the shortest way or through every degree of each angle.</summary>
    public static Tweener TweenLocalRotation(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(transform, true, euler, duration, mode);

    /// <summary>Turns by Euler angles (degrees) about the world's axes or the transform's own; such tweens add up.</summary>
    public static AdditiveRotationTween TweenRotateBy(this Transform transform, Vector3 euler, float duration, Space space = Space.Self) =>
        Start<AdditiveRotationTween, Vector3, Vector3Arithmetic>(transform, space == Space.Self, euler, duration);

    /// <summary>Turns the shortest way until the transform's forward points at a world point (up staying up).</summary>
    public static RotationTween TweenLookAt(this Transform transform, Vector3 point, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var rotation = Quaternion.LookRotation(point - transform.Position, Vector3.UnitY);
        return Start<RotationTween, Quaternion, QuaternionArithmetic>(transform, false, rotation, duration);
    }

    public static LocalScaleTween TweenLocalScale(this Transform transform, Vector3 to, float duration) =>
        Start<LocalScaleTween, Vector3, Vector3Arithmetic>(transform, true, to, duration);

    public static LocalScaleTween TweenLocalScale(this Transform transform, float to, float duration) =>
        transform.TweenLocalScale(new Vector3(to), duration);

    /// <summary>Knocks the local position towards punch and springs back (see <see cref="PunchTween"/>).</summary>
    public static PunchTween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalPosition, punch, duration, vibrato, elasticity);

    public static PunchTween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler angles in degrees.</summary>
    public static PunchTween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position (see <see cref="ShakeTween"/>).</summary>
    public static ShakeTween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    public static ShakeTween TweenShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformProperty.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation; the strength is in degrees.</summary>
    public static ShakeTween TweenShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformProperty.LocalRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Jumps the world position to a point (see <see cref="JumpTween"/>).</summary>
    public static JumpTween TweenJump(this Transform transform, Vector3 to, float power, int jumps, float duration) =>
        Jump(transform, false, to, power, jumps, duration);

    public static JumpTween TweenLocalJump(this Transform transform, Vector3 to, float power, int jumps, float duration) =>
        Jump(transform, true, to, power, jumps, duration);

    /// <summary>Moves the world position along a path through waypoints (see <see cref="PathTween"/>).</summary>
    public static TransformPathTween TweenPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10) =>
        Path(transform, false, waypoints, duration, type, resolution);

    public static TransformPathTween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10) =>
        Path(transform, true, waypoints, duration, type, resolution);

    private static TTween Start<TTween, T, TMath>(Transform transform, bool local, T end, float duration)
        where TTween : TransformTweener<T, TMath>, new()
        where TMath : struct, ITweenArithmetic<T>
    {
        var tween = TargetTweens.Start<TTween, Transform, T, TMath>(transform, end, duration);
        tween.SetLocal(local);
        return tween;
    }

    private static PositionAxisTween Axis(Transform transform, int axis, bool local, float to, float duration)
    {
        var tween = Start<PositionAxisTween, float, FloatArithmetic>(transform, local, to, duration);
        tween.SetAxis(axis);
        return tween;
    }

    private static Tweener Rotation(Transform transform, bool local, Vector3 euler, float duration, RotateMode mode) =>
        mode == RotateMode.Full
            ? Start<EulerRotationTween, Vector3, Vector3Arithmetic>(transform, local, euler, duration)
            : Start<RotationTween, Quaternion, QuaternionArithmetic>(transform, local, Quaternion.Euler(euler), duration);

    private static PunchTween Punch(Transform transform, TransformProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Start<PunchTween, Vector3, Vector3Arithmetic>(transform, true, punch, duration);
        tween.SetProperty(property);
        tween.SetShape(vibrato, elasticity);
        return tween;
    }

    private static ShakeTween Shake(Transform transform, TransformProperty property, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut)
    {
        var tween = Start<ShakeTween, Vector3, Vector3Arithmetic>(transform, true, strength, duration);
        tween.SetProperty(property);
        tween.SetShape(vibrato, randomness, fadeOut);
        return tween;
    }

    private static JumpTween Jump(Transform transform, bool local, Vector3 to, float power, int jumps, float duration)
    {
        var tween = Start<JumpTween, Vector3, Vector3Arithmetic>(transform, local, to, duration);
        tween.SetJumps(power, jumps);
        return tween;
    }

    private static TransformPathTween Path(Transform transform, bool local, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type, int resolution)
    {
        ArgumentNullException.ThrowIfNull(transform);
        PathTween.CheckPath(waypoints, type, resolution);
        TweenArguments.CheckDuration(duration);
        var tween = Tweens.Manager.Create<TransformPathTween>();
        tween.Setup(transform, local);
        tween.SetPath(waypoints, type, resolution, duration);
        return tween;
    }
}
