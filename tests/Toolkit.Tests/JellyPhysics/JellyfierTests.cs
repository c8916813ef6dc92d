using System.Numerics;
using Brelvik.JellyPhysics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.JellyPhysics;

public sealed class JellyfierTests : IDisposable
{
    private const float Dt = TestWorld.FrameTime;
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Jellyfier Jelly(float bounceSpeed, float stiffness, float fallForce = 1f)
    {
        var go = new GameObject("Jelly");
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Build(PrimitiveType.Cube);
        var jelly = go.AddComponent<Jellyfier>();
        jelly.SetBounceSpeed(bounceSpeed);
        jelly.SetStiffness(stiffness);
        jelly.SetFallForce(fallForce);
        go.SetActive(true);
        m_World.Step();
        return jelly;
    }

    [Fact]
    public void DeformsItsOwnCopyOfTheMesh()
    {
        var jelly = Jelly(10f, 1f);
        var shared = PrimitiveMeshes.Build(PrimitiveType.Cube);

        Assert.NotSame(shared, jelly.mesh);
        Assert.Same(jelly.mesh, jelly.meshFilter.SharedMesh);
        Assert.Equal(jelly.mesh.VertexCount, jelly.jellyVertices.Length);
    }

    [Fact]
    public void WithoutSpringOrDampingAPushedVertexDriftsAtConstantSpeed()
    {
        var jelly = Jelly(0f, 0f);
        var vertex = jelly.jellyVertices[0];
        var rest = vertex.currentVertexPosition;
        vertex.currentVelocity = new Vector3(1f, 0f, 0f);

        m_World.Step(30);

        Assert.Equal(new Vector3(1f, 0f, 0f), vertex.GetCurrentVelocity());
        Assert.Equal(rest.X + 30 * Dt, vertex.GetCurrentVertexPosition().X, 4);
        Assert.Equal(vertex.GetCurrentVertexPosition(), jelly.mesh.Vertices[0]);
    }

    [Fact]
    public void PressureFallsOffWithDistanceAndSparesAVertexAtThePoint()
    {
        var jelly = Jelly(0f, 0f);
        var vertex = jelly.jellyVertices[0];
        var at = vertex.initialVertexPosition;
        vertex.ApplyPressureToVertex(jelly.Transform, at, 10f);
        Assert.Equal(Vector3.Zero, vertex.currentVelocity);

        vertex.ApplyPressureToVertex(jelly.Transform, at - new Vector3(2f, 0f, 0f), 10f);

        Assert.Equal(10f / 5f * Time.DeltaTime, vertex.currentVelocity.X, 5);
        Assert.Equal(0f, vertex.currentVelocity.Y, 5);
    }

    [Fact]
    public void TheSpringSettlesBackToRest()
    {
        var jelly = Jelly(60f, 4f);
        jelly.ApplyPressureToPoint(jelly.Transform.Position, 50f);

        m_World.Step(2);
        var pushed = jelly.jellyVertices.Max(v => v.GetCurrentDisplacement().Length());
        m_World.Step(600);

        Assert.True(pushed > 0.001f);
        Assert.All(jelly.jellyVertices, v => Assert.True(v.GetCurrentDisplacement().Length() < 1e-3f));
    }

    [Fact]
    public void ABodyLandingOnTheJellyPressesItsVerticesAwayFromTheContact()
    {
        var jelly = Jelly(0f, 0f, fallForce: 5f);
        jelly.GameObject.AddComponent<BoxCollider>();
        var ball = new GameObject("Ball", typeof(SphereCollider), typeof(Rigidbody));
        ball.Transform.Position = new Vector3(0f, 1.2f, 0f);
        ball.GetComponent<SphereCollider>().Radius = 0.5f;

        for (var i = 0; i < 120 && jelly.jellyVertices.All(v => v.currentVelocity == Vector3.Zero); i++)
            m_World.Step();

        var top = jelly.jellyVertices.MaxBy(v => v.initialVertexPosition.Y);
        var bottom = jelly.jellyVertices.MinBy(v => v.initialVertexPosition.Y);
        Assert.True(top.currentVelocity.Length() > bottom.currentVelocity.Length());
        Assert.True(bottom.currentVelocity.Y < 0f);
    }

    [Fact]
    public void ALongFrameNeitherFlipsNorBlowsUpTheVelocity()
    {
        var jelly = Jelly(0f, 100f);
        var vertex = jelly.jellyVertices[0];
        vertex.currentVelocity = Vector3.UnitX;

        m_World.World.Step(1f);

        Assert.True(vertex.currentVelocity.X >= 0f);
        Assert.True(vertex.currentVelocity.X <= 1f);
    }
}
