using System.Numerics;

namespace Engine;

/// <summary>
/// A collider standing for a mesh by the mesh's local bounding box (our meshes are simple): it collides, overlaps
/// and is hit by rays as that box, turned and scaled with its object.
/// </summary>
public class MeshCollider : Collider
{
    private Bounds m_MeshBounds = new(Vector3.Zero, Vector3.One);

    /// <summary>The mesh's bounds in local space.</summary>
    public Bounds MeshBounds
    {
        get => m_MeshBounds;
        set { m_MeshBounds = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(Transform.TransformPoint(m_MeshBounds.Center), Transform.Rotation, Vector3.Abs(m_MeshBounds.Extents * Transform.LossyScale));
}
