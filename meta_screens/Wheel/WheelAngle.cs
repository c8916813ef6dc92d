using Engine;

namespace Brelvik.Wheel;

/// <summary>Angles about the screen's forward axis, as the wheel's pieces compare them.</summary>
internal static class WheelAngle
{
    /// <summary>The z angle of the transform's world rotation, in [0, 360).</summary>
    public static float WorldZ(Transform transform) => Mathf.WrapAngle(transform.EulerAngles.Z);
}
