using System.Numerics;
using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The world position.</summary>
public class QuickTransformPosition : QuickVector3
{
    private readonly Transform m_Transform;

    public QuickTransformPosition(Transform transform) => m_Transform = transform;

    protected override Vector3 Value
    {
        get => m_Transform.Position;
        set => m_Transform.Position = value;
    }
}
