using System.Numerics;

namespace Engine;

/// <summary>Where a camera is, where it looks and its lens: what a virtual camera wants and the brain shows.</summary>
public readonly record struct CameraState(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize, float NearClipPlane, float FarClipPlane)
{
    /// <summary>Position and lens interpolated, rotation along the shorter arc; t clamped to [0, 1].</summary>
    public static CameraState Lerp(CameraState from, CameraState to, float t)
    {
        t = Mathf.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            Mathf.LerpUnclamped(from.FieldOfView, to.FieldOfView, t),
            Mathf.LerpUnclamped(from.OrthographicSize, to.OrthographicSize, t),
            Mathf.LerpUnclamped(from.NearClipPlane, to.NearClipPlane, t),
            Mathf.LerpUnclamped(from.FarClipPlane, to.FarClipPlane, t));
    }
}
