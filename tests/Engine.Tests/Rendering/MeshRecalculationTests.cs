using System.Numerics;

namespace Engine.Tests.Rendering;

public class MeshRecalculationTests
{
    private const int Quads = 4_000;
    private const int Rounds = 60;

    /// <summary>A strip of quads whose faces point along <paramref name="across"/> × <paramref name="along"/>, with UVs.</summary>
    private static Mesh Strip(Vector3 along, Vector3 across)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (var i = 0; i <= Quads; i++)
        {
            vertices.Add(along * i);
            vertices.Add(along * i + across);
            uvs.Add(new Vector2(i, 0f));
            uvs.Add(new Vector2(i, 1f));
        }
        for (var i = 0; i < Quads; i++)
        {
            var a = i * 2;
            triangles.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    private static (Vector3[] Normals, Vector4[] Tangents) Recalculate(Mesh mesh)
    {
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        return (mesh.Normals, mesh.Tangents);
    }

    [Fact]
    public void MeshesRecalculatedOnTwoThreadsAtOnceGetWhatEachGetsAlone()
    {
        var meshes = new[] { Strip(Vector3.UnitX, Vector3.UnitY), Strip(Vector3.UnitZ, -Vector3.UnitX) };
        var alone = meshes.Select(Recalculate).ToArray();
        using var start = new Barrier(meshes.Length);
        var wrongRounds = new int[meshes.Length];

        var threads = meshes.Select((mesh, m) => new Thread(() =>
        {
            start.SignalAndWait();
            for (var round = 0; round < Rounds; round++)
            {
                var (normals, tangents) = Recalculate(mesh);
                if (!normals.SequenceEqual(alone[m].Normals) || !tangents.SequenceEqual(alone[m].Tangents))
                    wrongRounds[m]++;
            }
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal(new int[meshes.Length], wrongRounds);
    }
}
