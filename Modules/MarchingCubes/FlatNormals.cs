using System.Numerics;

namespace Brelvik.MarchingCubes;

/// <summary>
/// Normals of meshes whose triangles share no vertex: each vertex gets its triangle's unit normal, the same as a full
/// recalculation would give, without allocating.
/// </summary>
internal static class FlatNormals
{
    /// <summary>Sizes <paramref name="normals"/> to the vertices, all zero.</summary>
    public static void Reset(List<Vector3> vertices, List<Vector3> normals)
    {
        normals.Clear();
        for (var i = 0; i < vertices.Count; i++)
            normals.Add(Vector3.Zero);
    }

    /// <summary>Sets the normals of the vertices of these triangles.</summary>
    public static void Add(List<Vector3> vertices, List<int> triangles, List<Vector3> normals)
    {
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            var length = face.Length();
            var normal = length > 0f ? face / length : Vector3.Zero;
            normals[a] = normal;
            normals[b] = normal;
            normals[c] = normal;
        }
    }

    public static void Compute(List<Vector3> vertices, List<int> triangles, List<Vector3> normals)
    {
        Reset(vertices, normals);
        Add(vertices, triangles, normals);
    }
}
