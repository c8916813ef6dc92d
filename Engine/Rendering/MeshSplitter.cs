namespace Engine;

/// <summary>
/// Splits a sub-mesh into chunks of at most <see cref="MaxVertices16"/> vertices with 16-bit indices, for backends
/// that take one 16-bit index list per draw. Triangles keep their order and corner order; no triangle is split.
/// </summary>
public static class MeshSplitter
{
    public const int MaxVertices16 = 65535;

    public static void Split(Mesh mesh, int subMesh, List<MeshChunk> into, int maxVertices = MaxVertices16)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (maxVertices < 3 || maxVertices > MaxVertices16)
            throw new ArgumentOutOfRangeException(nameof(maxVertices), "A chunk holds 3 to 65535 vertices.");
        into.Clear();
        var indices = mesh.IndexData(subMesh);
        if (indices.Length == 0)
            return;
        var local = new int[mesh.VertexCount];
        var stamp = new int[mesh.VertexCount];
        var chunkNumber = 1;
        var vertices = new List<int>();
        var chunkIndices = new List<ushort>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                var v = indices[i + k];
                if (stamp[v] != chunkNumber && (k == 0 || (indices[i] != v && (k < 2 || indices[i + 1] != v))))
                    fresh++;
            }
            if (vertices.Count + fresh > maxVertices)
            {
                into.Add(new MeshChunk(vertices.ToArray(), chunkIndices.ToArray()));
                vertices.Clear();
                chunkIndices.Clear();
                chunkNumber++;
            }
            for (var k = 0; k < 3; k++)
            {
                var v = indices[i + k];
                if (stamp[v] != chunkNumber)
                {
                    stamp[v] = chunkNumber;
                    local[v] = vertices.Count;
                    vertices.Add(v);
                }
                chunkIndices.Add((ushort)local[v]);
            }
        }
        into.Add(new MeshChunk(vertices.ToArray(), chunkIndices.ToArray()));
    }
}
