using System.Numerics;
using Engine;

/// <summary>Rotation smoothing.</summary>
public static class QuaternionExtensions
{
    /// <summary>
    /// The next rotation of a critically damped approach from rot to target over about <paramref name="time"/>
    /// seconds of the frame's delta time, taking the shorter way round; deriv is the four-component velocity it
    /// keeps between calls. A frame without time returns rot and leaves deriv as it was.
    /// </summary>
    public static Quaternion SmoothDamp(this Quaternion rot, Quaternion target, ref Vector4 deriv, float time)
    {
        var deltaTime = Time.DeltaTime;
        if (deltaTime < float.Epsilon)
            return rot;
        var sign = Quaternion.Dot(rot, target) > 0f ? 1f : -1f;
        var goal = new Vector4(target.X, target.Y, target.Z, target.W) * sign;
        var result = new Vector4(
            Mathf.SmoothDamp(rot.X, goal.X, ref deriv.X, time, float.PositiveInfinity, deltaTime),
            Mathf.SmoothDamp(rot.Y, goal.Y, ref deriv.Y, time, float.PositiveInfinity, deltaTime),
            Mathf.SmoothDamp(rot.Z, goal.Z, ref deriv.Z, time, float.PositiveInfinity, deltaTime),
            Mathf.SmoothDamp(rot.W, goal.W, ref deriv.W, time, float.PositiveInfinity, deltaTime));
        result = Vector4.Normalize(result);
        deriv -= result * (Vector4.Dot(deriv, result) / Vector4.Dot(result, result));
        return new Quaternion(result.X, result.Y, result.Z, result.W);
    }
}
