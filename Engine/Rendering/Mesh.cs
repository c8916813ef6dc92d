using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangles over a vertex list with optional normals, tangents, colours and UVs, and one index list per sub-mesh
/// (each drawn with its own material). A triangle is front-facing where its corners run clockwise as seen by the
/// viewer; its normal is cross(b − a, c − a). Indices are 32-bit.
/// </summary>
public sealed class Mesh : EngineObject
{
    private readonly List<Vector3> m_Vertices = new();
    private readonly List<Vector3> m_Normals = new();
    private readonly List<Vector4> m_Tangents = new();
    private readonly List<Color> m_Colors = new();
    private readonly List<Vector2> m_Uv = new();
    private readonly List<List<int>> m_SubMeshes = new() { new List<int>() };
    private Bounds m_Bounds;

    // Scratch space of the recalculations, one set per thread (worlds run on several), so meshes rebuilt every frame
    // allocate nothing.
    [ThreadStatic] private static Vector3[] t_Accumulated;
    [ThreadStatic] private static Vector3[] t_Bitangents;
    [ThreadStatic] private static Vector4[] t_Tangents;

    public Mesh()
    {
    }

    public Mesh(string name)
    {
        Name = name;
    }

    /// <summary>Raised by every change; backends re-upload when it moves.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Raised when the triangles, the sub-meshes or the vertex count change (not by moving vertices).</summary>
    internal int TopologyVersion { get; private set; } = 1;

    /// <summary>A hint that the mesh changes often (backends keep its buffers updatable).</summary>
    public bool IsDynamic { get; private set; }

    public IndexFormat IndexFormat { get; set; } = IndexFormat.UInt16;

    public int VertexCount => m_Vertices.Count;

    public Bounds Bounds
    {
        get => m_Bounds;
        set => m_Bounds = value;
    }

    public Vector3[] Vertices
    {
        get => m_Vertices.ToArray();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => m_Normals.ToArray();
        set => SetNormals(value);
    }

    public Vector4[] Tangents
    {
        get => m_Tangents.ToArray();
        set => SetTangents(value);
    }

    public Color[] Colors
    {
        get => m_Colors.ToArray();
        set => SetColors(value);
    }

    public Vector2[] Uv
    {
        get => m_Uv.ToArray();
        set => SetUVs(value);
    }

    /// <summary>Every sub-mesh's triangles in order; setting makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            var all = new List<int>();
            foreach (var subMesh in m_SubMeshes)
                all.AddRange(subMesh);
            return all.ToArray();
        }
        set
        {
            SubMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    /// <summary>Growing adds empty sub-meshes; shrinking drops the last ones.</summary>
    public int SubMeshCount
    {
        get => m_SubMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (m_SubMeshes.Count < value)
                m_SubMeshes.Add(new List<int>());
            if (m_SubMeshes.Count > value)
                m_SubMeshes.RemoveRange(value, m_SubMeshes.Count - value);
            TopologyChanged();
        }
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>A new mesh with the same vertices, attributes, sub-meshes and bounds.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name) { IndexFormat = IndexFormat, IsDynamic = IsDynamic, m_Bounds = m_Bounds };
        copy.m_Vertices.AddRange(m_Vertices);
        copy.m_Normals.AddRange(m_Normals);
        copy.m_Tangents.AddRange(m_Tangents);
        copy.m_Colors.AddRange(m_Colors);
        copy.m_Uv.AddRange(m_Uv);
        copy.m_SubMeshes.Clear();
        foreach (var subMesh in m_SubMeshes)
            copy.m_SubMeshes.Add(new List<int>(subMesh));
        return copy;
    }

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        var countChanged = vertices.Length != m_Vertices.Count;
        Replace(m_Vertices, vertices);
        if (countChanged)
            TopologyChanged();
        else
            Changed();
    }

    public void SetVertices(List<Vector3> vertices) => SetVertices(CollectionsMarshal.AsSpan(vertices));

    public void GetVertices(List<Vector3> into) => CopyOut(m_Vertices, into);

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        Replace(m_Normals, normals);
        Changed();
    }

    public void SetNormals(List<Vector3> normals) => SetNormals(CollectionsMarshal.AsSpan(normals));

    public void GetNormals(List<Vector3> into) => CopyOut(m_Normals, into);

    public void SetTangents(ReadOnlySpan<Vector4> tangents)
    {
        Replace(m_Tangents, tangents);
        Changed();
    }

    public void SetColors(ReadOnlySpan<Color> colors)
    {
        Replace(m_Colors, colors);
        Changed();
    }

    public void SetColors(List<Color> colors) => SetColors(CollectionsMarshal.AsSpan(colors));

    public void GetColors(List<Color> into) => CopyOut(m_Colors, into);

    public void SetUVs(ReadOnlySpan<Vector2> uvs)
    {
        Replace(m_Uv, uvs);
        Changed();
    }

    public void SetUVs(List<Vector2> uvs) => SetUVs(CollectionsMarshal.AsSpan(uvs));

    public void GetUVs(List<Vector2> into) => CopyOut(m_Uv, into);

    public int[] GetTriangles(int subMesh) => SubMesh(subMesh).ToArray();

    public void GetTriangles(List<int> into, int subMesh) => CopyOut(SubMesh(subMesh), into);

    /// <summary>Replaces a sub-mesh's triangles; every index must name a vertex and the count be a multiple of 3.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh, bool calculateBounds = true)
    {
        var list = SubMesh(subMesh);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"{triangles.Length} indices do not make whole triangles.", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)m_Vertices.Count)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Index {index} is outside the {m_Vertices.Count} vertices.");
        }
        Replace(list, triangles);
        if (calculateBounds)
            RecalculateBounds();
        TopologyChanged();
    }

    public void SetTriangles(List<int> triangles, int subMesh, bool calculateBounds = true) =>
        SetTriangles(CollectionsMarshal.AsSpan(triangles), subMesh, calculateBounds);

    /// <summary>Removes every vertex, attribute and triangle (one empty sub-mesh remains).</summary>
    public void Clear()
    {
        m_Vertices.Clear();
        m_Normals.Clear();
        m_Tangents.Clear();
        m_Colors.Clear();
        m_Uv.Clear();
        m_SubMeshes.Clear();
        m_SubMeshes.Add(new List<int>());
        m_Bounds = default;
        TopologyChanged();
    }

    public void RecalculateBounds()
    {
        if (m_Vertices.Count == 0)
        {
            m_Bounds = default;
            return;
        }
        Vector3 min = m_Vertices[0], max = m_Vertices[0];
        foreach (var v in m_Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        m_Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' normals (shared vertices only).</summary>
    public void RecalculateNormals()
    {
        var normals = Scratch(ref t_Accumulated, m_Vertices.Count);
        foreach (var subMesh in m_SubMeshes)
        {
            for (var i = 0; i + 2 < subMesh.Count; i += 3)
            {
                int a = subMesh[i], b = subMesh[i + 1], c = subMesh[i + 2];
                var face = Vector3.Cross(m_Vertices[b] - m_Vertices[a], m_Vertices[c] - m_Vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
        SetNormals(normals);
    }

    /// <summary>Tangents from the UVs (x along increasing u, w the bitangent sign); needs normals and UVs.</summary>
    public void RecalculateTangents()
    {
        var count = m_Vertices.Count;
        if (m_Normals.Count != count || m_Uv.Count != count)
            throw new InvalidOperationException("Tangents need a normal and a UV per vertex.");
        var tangents = Scratch(ref t_Accumulated, count);
        var bitangents = Scratch(ref t_Bitangents, count);
        foreach (var subMesh in m_SubMeshes)
        {
            for (var i = 0; i + 2 < subMesh.Count; i += 3)
            {
                int a = subMesh[i], b = subMesh[i + 1], c = subMesh[i + 2];
                var e1 = m_Vertices[b] - m_Vertices[a];
                var e2 = m_Vertices[c] - m_Vertices[a];
                var d1 = m_Uv[b] - m_Uv[a];
                var d2 = m_Uv[c] - m_Uv[a];
                var det = d1.X * d2.Y - d2.X * d1.Y;
                if (MathF.Abs(det) < 1e-12f)
                    continue;
                var r = 1f / det;
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var s = (e2 * d1.X - e1 * d2.X) * r;
                tangents[a] += t;
                tangents[b] += t;
                tangents[c] += t;
                bitangents[a] += s;
                bitangents[b] += s;
                bitangents[c] += s;
            }
        }
        var result = Scratch(ref t_Tangents, count);
        for (var i = 0; i < count; i++)
        {
            var n = m_Normals[i];
            var t = (tangents[i] - n * Vector3.Dot(n, tangents[i])).Normalized;
            var w = Vector3.Dot(Vector3.Cross(n, t), bitangents[i]) < 0f ? -1f : 1f;
            result[i] = new Vector4(t, w);
        }
        SetTangents(result);
    }

    /// <summary>The mesh as whatever draws it reads it (a method, so that serialisers of data assets pass it by).</summary>
    public MeshView GetView() => new(this);

    internal ReadOnlySpan<Vector3> VertexData => CollectionsMarshal.AsSpan(m_Vertices);

    internal ReadOnlySpan<Vector3> NormalData => CollectionsMarshal.AsSpan(m_Normals);

    internal ReadOnlySpan<Color> ColorData => CollectionsMarshal.AsSpan(m_Colors);

    internal ReadOnlySpan<Vector2> UvData => CollectionsMarshal.AsSpan(m_Uv);

    internal ReadOnlySpan<int> IndexData(int subMesh) => CollectionsMarshal.AsSpan(SubMesh(subMesh));

    /// <summary>The first <paramref name="count"/> entries of a scratch array, grown when short, all zero.</summary>
    private static Span<T> Scratch<T>(ref T[] array, int count)
    {
        if (array == null || array.Length < count)
            array = new T[count];
        var span = array.AsSpan(0, count);
        span.Clear();
        return span;
    }

    private List<int> SubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)m_SubMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"Sub-mesh {subMesh} of {m_SubMeshes.Count}.");
        return m_SubMeshes[subMesh];
    }

    private void Changed() => Version++;

    private void TopologyChanged()
    {
        TopologyVersion++;
        Version++;
    }

    private static void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
    }

    private static void CopyOut<T>(List<T> list, List<T> into)
    {
        into.Clear();
        into.AddRange(list);
    }
}
