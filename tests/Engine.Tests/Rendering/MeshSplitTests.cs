using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class MeshSplitTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>A strip of quads: 2 × (quads + 1) vertices, two triangles per quad.</summary>
    private static Mesh Strip(int quads)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i <= quads; i++)
        {
            vertices.Add(new Vector3(i, 0, 0));
            vertices.Add(new Vector3(i, 1, 0));
        }
        for (var i = 0; i < quads; i++)
        {
            var a = i * 2;
            triangles.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    private static int[] Rebuild(IEnumerable<MeshChunk> chunks) =>
        chunks.SelectMany(c => c.Indices.Select(i => c.SourceVertices[i])).ToArray();

    [Fact]
    public void SmallSubMeshIsOneChunkOfItsOwnVertices()
    {
        var mesh = Strip(3);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 6, 7, 5 }, 1);
        var chunks = new List<MeshChunk>();
        MeshSplitter.Split(mesh, 1, chunks);
        var chunk = Assert.Single(chunks);
        Assert.Equal([6, 7, 5], chunk.SourceVertices);
        Assert.Equal([0, 1, 2], chunk.Indices.Select(i => (int)i));
    }

    [Theory]
    [InlineData(10, 6)]
    [InlineData(10, 3)]
    [InlineData(40_000, MeshSplitter.MaxVertices16)]
    public void LargeSubMeshSplitsIntoChunksThatRebuildEveryTriangleInOrder(int quads, int maxVertices)
    {
        var mesh = Strip(quads);
        var chunks = new List<MeshChunk>();
        MeshSplitter.Split(mesh, 0, chunks, maxVertices);
        Assert.True(chunks.Count > 1);
        Assert.All(chunks, c =>
        {
            Assert.InRange(c.SourceVertices.Length, 3, maxVertices);
            Assert.Equal(0, c.Indices.Length % 3);
            Assert.All(c.Indices, i => Assert.True(i < c.SourceVertices.Length));
        });
        Assert.Equal(mesh.GetTriangles(0), Rebuild(chunks));
    }

    [Fact]
    public void TrianglesMustNameExistingVerticesAndComeInThrees()
    {
        var mesh = Strip(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 9 }, 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void PrimitiveTrianglesFaceAlongTheirNormals(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;
        Assert.NotEmpty(triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (face.LengthSquared() < 1e-10f)
                continue;
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void RecalculatedNormalsPointOutOfAClockwiseQuad()
    {
        var mesh = PrimitiveMeshes.Build(PrimitiveType.Quad);
        mesh.SetNormals(ReadOnlySpan<Vector3>.Empty);
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
