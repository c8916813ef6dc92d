using System.Numerics;

namespace Engine;

/// <summary>
/// A collider standing for a mesh by the mesh's local bounding box (our meshes are simple): it collides and overlaps
/// as that box, turned and scaled with its object. With a <see cref="SharedMesh"/>, rays are tested against the
/// mesh's triangles (both sides) once they reach the box.
/// </summary>
public class MeshCollider : Collider
{
    private Bounds m_MeshBounds = new(Vector3.Zero, Vector3.One);
    private Mesh m_SharedMesh;

    /// <summary>The mesh's bounds in local space.</summary>
    public Bounds MeshBounds
    {
        get => m_MeshBounds;
        set
        {
            m_MeshBounds = value;
            ShapeChanged();
        }
    }

    /// <summary>The mesh rays hit; setting it (again after the mesh changed) takes its bounds as the box.</summary>
    public Mesh SharedMesh
    {
        get => m_SharedMesh;
        set
        {
            m_SharedMesh = value;
            if (value)
                MeshBounds = value.Bounds;
        }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(Transform.TransformPoint(m_MeshBounds.Center), Transform.Rotation, Vector3.Abs(m_MeshBounds.Extents * Transform.LossyScale));

    internal override bool RefineRaycast(Ray ray, float maxDistance, ref float distance, ref Vector3 normal)
    {
        if (!m_SharedMesh)
            return true;
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var vertices = m_SharedMesh.VertexData;
        var best = maxDistance;
        var found = false;
        var face = Vector3.Zero;
        for (var s = 0; s < m_SharedMesh.SubMeshCount; s++)
        {
            var indices = m_SharedMesh.IndexData(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                Vector3 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
                if (HitTriangle(origin, direction, a, b, c, out var t) && t <= best)
                {
                    best = t;
                    face = Vector3.Cross(b - a, c - a);
                    found = true;
                }
            }
        }
        if (!found)
            return false;
        distance = best;
        normal = Vector3.TransformNormal(face, Transform.LocalToWorldMatrix).Normalized;
        if (Vector3.Dot(normal, ray.Direction) > 0f)
            normal = -normal;
        return true;
    }

    /// <summary>Where along the ray (in units of <paramref name="direction"/>) it crosses the triangle, either side.</summary>
    private static bool HitTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        var inverse = 1f / determinant;
        var offset = origin - a;
        var u = Vector3.Dot(offset, p) * inverse;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(offset, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
            return false;
        t = Vector3.Dot(ac, q) * inverse;
        return t >= 0f;
    }
}
