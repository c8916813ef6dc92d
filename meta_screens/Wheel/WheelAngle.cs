using Engine;

namespace Brelvik.Wheel;

/// <summary>Angles about the screen's forward axis, as the wheel's pieces compare them.</summary>
internal static class WheelAngle
{
    /// <summary>The z angle of the transform's world rotation, in [0, 360).</summary>
    public static float WorldZ(Transform transform) => Normalize(transform.EulerAngles.Z);

    public static float Normalize(float degrees)
    {
        float angle = degrees % 360f;
        if (angle < 0f)
            angle += 360f;
        return angle >= 360f ? 0f : angle;
    }
}
