using System.Numerics;

namespace Engine;

/// <summary>A circle; the radius grows with the larger of the x and y world scales.</summary>
public class CircleCollider2D : Collider2D
{
    private float m_Radius = 0.5f;

    public float Radius
    {
        get => m_Radius;
        set
        {
            m_Radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Transform.LossyScale;
        var center = WorldCenter();
        var radius = m_Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return WorldShape.Capsule(center - new Vector3(0f, 0f, Depth), center + new Vector3(0f, 0f, Depth), radius);
    }
}
