using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/>: 0 x, 1 y, 2 z): a cylinder of the radius capped by
/// half spheres, <see cref="Height"/> long from tip to tip.
/// </summary>
public class CapsuleCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;
    private float m_Height = 2f;
    private int m_Direction = 1;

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

    public float Height
    {
        get => m_Height;
        set
        {
            m_Height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => m_Direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(value), "The direction is 0 (x), 1 (y) or 2 (z).");
            m_Direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var axisScale = scale[m_Direction];
        var radiusScale = m_Direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        var radius = m_Radius * radiusScale;
        var halfSegment = MathF.Max(0f, m_Height * axisScale * 0.5f - radius);
        var axis = Transform.TransformDirection(m_Direction == 0 ? Vector3.UnitX : m_Direction == 1 ? Vector3.UnitY : Vector3.UnitZ);
        var center = Transform.TransformPoint(m_Center);
        return WorldShape.Capsule(center - axis * halfSegment, center + axis * halfSegment, radius);
    }
}
