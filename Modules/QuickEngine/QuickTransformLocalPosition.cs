using System.Numerics;
using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The local position.</summary>
public class QuickTransformLocalPosition : QuickVector3
{
    private readonly Transform m_Transform;

    public QuickTransformLocalPosition(Transform transform) => m_Transform = transform;

    protected override Vector3 Value
    {
        get => m_Transform.LocalPosition;
        set => m_Transform.LocalPosition = value;
    }
}
