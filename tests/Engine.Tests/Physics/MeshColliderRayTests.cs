using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class MeshColliderRayTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>A unit square in x-y made of one triangle, with the other half of its box left open.</summary>
    private MeshCollider HalfSquare()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        var go = new GameObject("Mesh");
        go.Transform.Position = new Vector3(0f, 0f, 3f);
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        m_World.Step();
        return collider;
    }

    [Fact]
    public void RaysHitTheTrianglesNotTheBox()
    {
        var collider = HalfSquare();

        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(-0.25f, -0.25f, 0f), Vector3.UnitZ), out var hit));
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(collider, hit.Collider);

        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0.25f, 0.25f, 0f), Vector3.UnitZ), out _));
        Assert.True(collider.Raycast(new Ray(new Vector3(-0.25f, -0.25f, 6f), -Vector3.UnitZ), out hit, 10f));
        Assert.Equal(Vector3.UnitZ, hit.Normal);
    }
}
