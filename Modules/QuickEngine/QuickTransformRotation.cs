using System.Numerics;
using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The world rotation as Euler angles in degrees; a write passes the other two angles through the engine's Euler conversion.</summary>
public class QuickTransformRotation : QuickVector3
{
    private readonly Transform m_Transform;

    public QuickTransformRotation(Transform transform) => m_Transform = transform;

    protected override Vector3 Value
    {
        get => m_Transform.EulerAngles;
        set => m_Transform.EulerAngles = value;
    }
}
