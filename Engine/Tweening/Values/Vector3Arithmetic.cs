using System.Numerics;

namespace Engine.Tweening;

public readonly struct Vector3Arithmetic : ITweenArithmetic<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public static Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

    public static Vector3 Snap(Vector3 value) =>
        new(FloatArithmetic.Snap(value.X), FloatArithmetic.Snap(value.Y), FloatArithmetic.Snap(value.Z));

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
