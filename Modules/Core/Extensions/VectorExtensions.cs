using System.Numerics;

/// <summary>Vectors with one component replaced, component pairs, a 2D turn and the centre of points; arguments are never changed.</summary>
public static class VectorExtensions
{
    private const float DEG_TO_RAD = 0.017453292f;

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 xz(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 yz(this Vector3 v) => new(v.Y, v.Z);

    /// <summary>The vector turned counter-clockwise by the given degrees.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var theta = degrees * DEG_TO_RAD;
        float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The mean of the points; there must be at least one.</summary>
    public static Vector3 GetCenterPosition(this IEnumerable<Vector3> points)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var point in points)
        {
            sum += point;
            count++;
        }
        if (count == 0)
            throw new ArgumentException("The centre of no points is undefined.", nameof(points));
        return sum / count;
    }
}
