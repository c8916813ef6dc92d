using System.Numerics;
using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The local rotation as Euler angles in degrees; a write passes the other two angles through the engine's Euler conversion.</summary>
public class QuickTransformLocalRotation : QuickVector3
{
    private readonly Transform m_Transform;

    public QuickTransformLocalRotation(Transform transform) => m_Transform = transform;

    protected override Vector3 Value
    {
        get => m_Transform.LocalEulerAngles;
        set => m_Transform.LocalEulerAngles = value;
    }
}
