using System.Numerics;
using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The local scale.</summary>
public class QuickTransformLocalScale : QuickVector3
{
    private readonly Transform m_Transform;

    public QuickTransformLocalScale(Transform transform) => m_Transform = transform;

    protected override Vector3 Value
    {
        get => m_Transform.LocalScale;
        set => m_Transform.LocalScale = value;
    }
}
