using System.Numerics;

namespace Engine;

/// <summary>A rectangle of a local size, turned about z and scaled with its object.</summary>
public class BoxCollider2D : Collider2D
{
    private Vector2 m_Size = Vector2.One;

    public Vector2 Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Transform.LossyScale;
        var half = new Vector3(MathF.Abs(m_Size.X * scale.X) * 0.5f, MathF.Abs(m_Size.Y * scale.Y) * 0.5f, Depth);
        return WorldShape.Box(WorldCenter(), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WorldAngle()), half);
    }
}
