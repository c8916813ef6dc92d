using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Moves toward a target at a fixed speed, on all axes or only some; following on all axes it also turns toward
/// the target's rotation by a fixed share per frame.
/// </summary>
public class SmoothFollow : Behaviour
{
    public Transform m_Target;
    public float m_SmoothPosition = 0.125f;
    public float m_SmoothRotation = 0.125f;
    public Vector3 m_Offset;
    public bool m_OnlyY;
    public bool m_OnlyX;
    public bool m_Follow_X_and_Z;

    /// <summary>Speed toward the goal, in units per second.</summary>
    public float SmoothPosition
    {
        get => m_SmoothPosition;
        set => m_SmoothPosition = value;
    }

    /// <summary>Share of the remaining turn made each frame.</summary>
    public float SmoothRotation
    {
        get => m_SmoothRotation;
        set => m_SmoothRotation = value;
    }

    public void SetTarget(Transform target) => m_Target = target;

    public void ResetPosition()
    {
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (m_Target == null)
            return;
        var own = Transform.Position;
        var target = m_Target.Position;
        var turns = false;
        Vector3 goal;
        if (m_Follow_X_and_Z)
            goal = new Vector3(target.X + m_Offset.X, own.Y, target.Z + m_Offset.Z);
        else if (m_OnlyX)
            goal = own with { X = target.X + m_Offset.X };
        else if (m_OnlyY)
            goal = own with { Y = target.Y + m_Offset.Y };
        else
        {
            goal = target + m_Offset;
            turns = true;
        }

        Transform.Position = Vector3.MoveTowards(own, goal, Time.DeltaTime * m_SmoothPosition);
        if (turns)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, m_Target.Rotation, m_SmoothRotation);
    }
}
