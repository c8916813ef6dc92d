namespace Engine.Tweening;

/// <summary>The arithmetic a tween needs of the values it moves; implemented by small structs, one per value type.</summary>
public interface ITweenArithmetic<T>
{
    /// <summary>Exactly a at t = 0 and exactly b at t = 1; other t (overshooting eases) extrapolate.</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>value moved on by change (a change made by <see cref="Subtract"/>).</summary>
    static abstract T Add(T value, T change);

    /// <summary>The change that takes from to to.</summary>
    static abstract T Subtract(T to, T from);

    /// <summary>The value rounded to whole units.</summary>
    static abstract T Snap(T value);

    /// <summary>How far apart two values are, for speed-based tweens (units, or degrees for rotations).</summary>
    static abstract float Distance(T a, T b);
}
