using System.Numerics;

namespace Engine.Tweening;

/// <summary>Rotations turn the shortest way; a change is the rotation applied after the start, in world axes.</summary>
public readonly struct QuaternionArithmetic : ITweenArithmetic<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        t == 0f ? a : t == 1f ? b : Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    public static Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

    public static Quaternion Subtract(Quaternion to, Quaternion from) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    public static Quaternion Snap(Quaternion value) => value;

    public static float Distance(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
