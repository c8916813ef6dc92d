using System.Numerics;
using Engine;

namespace Brelvik.JellyPhysics;

/// <summary>
/// Makes its object's mesh wobble: each vertex of the object's own mesh copy springs back to its rest position,
/// collisions push vertices away from the contact points, and the moved vertices are written back every frame.
/// </summary>
public class Jellyfier : Behaviour
{
    public float bounceSpeed = -1f;
    public float fallForce = -1f;
    public float stiffness = -1f;
    public float friction = 0.1f;

    [NonSerialized] public MeshFilter meshFilter;
    [NonSerialized] public Mesh mesh;
    [NonSerialized] public JellyVertex[] jellyVertices;
    [NonSerialized] public Vector3[] currentMeshVertices;
    [NonSerialized] private bool m_HasUVs;

    protected override void OnCreate()
    {
        meshFilter = GetComponent<MeshFilter>();
        mesh = meshFilter.Mesh;
    }

    protected override void OnStart() => GetVertices();

    protected override void OnUpdate() => UpdateVertices();

    protected override void OnCollisionEnter(Collision collision)
    {
        var speedSquared = TryGetComponent<Rigidbody>(out var body) ? body.Velocity.LengthSquared() : 0f;
        for (var i = 0; i < collision.ContactCount; i++)
            ApplyPressureToPoint(collision.GetContact(i).Point, fallForce * (speedSquared + 1f));
    }

    /// <summary>Captures the rest state from the mesh as it is now.</summary>
    public void GetVertices()
    {
        var vertices = mesh.Vertices;
        jellyVertices = new JellyVertex[vertices.Length];
        currentMeshVertices = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            jellyVertices[i] = new JellyVertex(i, vertices[i], vertices[i], Vector3.Zero);
            currentMeshVertices[i] = vertices[i];
        }
        m_HasUVs = mesh.Uv.Length == vertices.Length;
    }

    /// <summary>One spring step of every vertex, written back to the mesh with fresh bounds, normals and tangents.</summary>
    public void UpdateVertices()
    {
        var dt = JellyVertex.FrameTime;
        for (var i = 0; i < jellyVertices.Length; i++)
        {
            var vertex = jellyVertices[i];
            vertex.UpdateVelocity(bounceSpeed);
            vertex.Settle(stiffness);
            vertex.currentVertexPosition += vertex.currentVelocity * dt;
            currentMeshVertices[i] = vertex.currentVertexPosition;
        }
        mesh.SetVertices(currentMeshVertices);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        if (m_HasUVs)
            mesh.RecalculateTangents();
    }

    /// <summary>Pushes every vertex away from a world point with the given pressure.</summary>
    public void ApplyPressureToPoint(Vector3 point, float pressure)
    {
        foreach (var vertex in jellyVertices)
            vertex.ApplyPressureToVertex(Transform, point, pressure);
    }

    public float GetFallForce() => fallForce;

    public float GetStiffness() => stiffness;

    public float GetBounceSpeed() => bounceSpeed;

    public float GetFriction() => friction;

    public void SetFallForce(float value) => fallForce = value;

    public void SetStiffness(float value) => stiffness = value;

    public void SetBounceSpeed(float value) => bounceSpeed = value;

    public void SetFriction(float value) => friction = value;
}
