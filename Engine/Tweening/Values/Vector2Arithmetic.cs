using System.Numerics;

namespace Engine.Tweening;

public readonly struct Vector2Arithmetic : ITweenArithmetic<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    public static Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public static Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

    public static Vector2 Snap(Vector2 value) => new(FloatArithmetic.Snap(value.X), FloatArithmetic.Snap(value.Y));

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
