using System.Numerics;

namespace Engine;

/// <summary>A box of a local size around a local centre, turned and scaled with its object.</summary>
public class BoxCollider : Collider
{
    private Vector3 m_Center;
    private Vector3 m_Size = Vector3.One;

    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(Transform.TransformPoint(m_Center), Transform.Rotation, Vector3.Abs(m_Size * Transform.LossyScale) * 0.5f);
}
