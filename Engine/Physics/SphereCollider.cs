using System.Numerics;

namespace Engine;

/// <summary>A sphere around a local centre; the radius grows with the largest world scale axis.</summary>
public class SphereCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;

    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => m_Radius;
        set
        {
            m_Radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.Sphere(Transform.TransformPoint(m_Center), m_Radius * MaxAbs(Transform.LossyScale));
}
