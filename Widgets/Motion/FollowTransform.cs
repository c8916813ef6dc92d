using System.Numerics;
using Brelvik.Core.Commons;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Follows a target's pose with position and rotation offsets, per-axis selection and critically damped
/// smoothing, stepping in the phase its <see cref="UpdateType"/> names.
/// </summary>
public class FollowTransform : Behaviour
{
    public Transform m_Target;
    public UpdateType m_UpdateType = UpdateType.Late;
    public bool[] m_FollowXYZ = [true, true, true];
    public float m_SmoothPosition;
    public float m_SmoothRotation;
    public Vector3 m_OffsetPosition;
    public Vector3 m_OffsetRotation;
    public Vector3 m_OffsetDivider = Vector3.One;
    public Vector3 m_ReferencePosition;
    public Vector3 m_CurrentMoveVelocity;
    public Vector4 m_CurrentAngularVelocity;

    public Transform Target => m_Target;
    public Vector3 OffsetPosition => m_OffsetPosition;
    public float SmoothPosition => m_SmoothPosition;
    public float SmoothRotation => m_SmoothRotation;

    protected override void OnCreate()
    {
        if (m_Target != null)
            SetTarget(m_Target, true);
    }

    public void SetTarget(Transform target, bool useCurrentOffset = true)
    {
        m_Target = target;
        if (target == null)
            return;
        m_ReferencePosition = target.Position;
        if (!useCurrentOffset)
            return;
        m_OffsetPosition = Transform.Position - target.Position;
        m_OffsetRotation = Transform.EulerAngles - target.EulerAngles;
    }

    public void SetOffsetPosition(Vector3 position) => m_OffsetPosition = position;

    public void SetOffsetRotation(Vector3 rotation) => m_OffsetRotation = rotation;

    public void SetOffsetRotation(Quaternion rotation) => m_OffsetRotation = rotation.EulerAngles;

    public void SetFollow(bool x, bool y, bool z)
    {
        m_FollowXYZ[0] = x;
        m_FollowXYZ[1] = y;
        m_FollowXYZ[2] = z;
    }

    public void SetFollowX(bool x) => m_FollowXYZ[0] = x;

    public void SetFollowY(bool y) => m_FollowXYZ[1] = y;

    public void SetFollowZ(bool z) => m_FollowXYZ[2] = z;

    public void SetSmoothPosition(float smoothValue) => m_SmoothPosition = smoothValue;

    public void SetSmoothRotation(float smoothValue) => m_SmoothRotation = smoothValue;

    /// <summary>
    /// The followed coordinates of the target (each divided by its divider; a divider of 0 counts as 1), the
    /// reference position on unfollowed axes, plus the position offset turned by the target's rotation.
    /// </summary>
    public Vector3 GetTargetPosition()
    {
        var target = m_Target.Position;
        var followed = new Vector3(
            Axis(0, target.X, m_OffsetDivider.X, m_ReferencePosition.X),
            Axis(1, target.Y, m_OffsetDivider.Y, m_ReferencePosition.Y),
            Axis(2, target.Z, m_OffsetDivider.Z, m_ReferencePosition.Z));
        return followed + Vector3.Transform(m_OffsetPosition, m_Target.Rotation);
    }

    public Quaternion GetTargetRotation() => m_Target.Rotation * Quaternion.Euler(m_OffsetRotation);

    /// <summary>Runs one step when the update type is Manual; otherwise does nothing.</summary>
    public void ManualUpdate()
    {
        if (m_UpdateType == UpdateType.Manual)
            Step();
    }

    protected override void OnUpdate()
    {
        if (m_UpdateType == UpdateType.Normal)
            Step();
    }

    protected override void OnLateUpdate()
    {
        if (m_UpdateType == UpdateType.Late)
            Step();
    }

    protected override void OnFixedUpdate()
    {
        if (m_UpdateType == UpdateType.Fixed)
            Step();
    }

    private float Axis(int axis, float target, float divider, float reference) =>
        m_FollowXYZ[axis] ? target / (divider == 0f ? 1f : divider) : reference;

    private void Step()
    {
        if (m_Target == null)
            return;
        Transform.Position = Vector3.SmoothDamp(Transform.Position, GetTargetPosition(), ref m_CurrentMoveVelocity, m_SmoothPosition);
        Transform.Rotation = Transform.Rotation.SmoothDamp(GetTargetRotation(), ref m_CurrentAngularVelocity, m_SmoothRotation);
    }
}
