using System.Numerics;

namespace Engine;

/// <summary>
/// A 3D collision shape on an object. It takes part in physics while enabled on an active object: solid colliders
/// push and stop rigid bodies, triggers only report contacts. The nearest rigid body on the object or its ancestors
/// carries it; without one it is static.
/// </summary>
public abstract class Collider : Behaviour, IShapeSource
{
    private bool m_IsTrigger;

    [NonSerialized] private readonly ColliderEntry m_Entry;

    protected Collider()
    {
        m_Entry = new ColliderEntry(this, false);
    }

    ColliderEntry IShapeSource.Entry => m_Entry;

    public bool IsTrigger
    {
        get => m_IsTrigger;
        set
        {
            m_IsTrigger = value;
            m_Entry.IsTrigger = value;
            m_Entry.ShapeChanged();
        }
    }

    /// <summary>The rigid body that carries this collider, or null when it is static.</summary>
    public Rigidbody AttachedRigidbody => m_Entry.BodyOwner as Rigidbody;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => ((IShapeSource)this).ComputeShape().Bounds;

    /// <summary>The point of the collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeQueries.ClosestPoint(((IShapeSource)this).ComputeShape(), point);

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeQueries.Raycast(((IShapeSource)this).ComputeShape(), ray.Origin, ray.Direction, maxDistance, out var distance, out var normal)
            || !RefineRaycast(ray, maxDistance, ref distance, ref normal))
            return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    /// <summary>
    /// Called when a ray hits the collider's shape: a collider finer than its shape tests the ray again (from its
    /// origin, up to <paramref name="maxDistance"/>), moving the hit or refusing it.
    /// </summary>
    internal virtual bool RefineRaycast(Ray ray, float maxDistance, ref float distance, ref Vector3 normal) => true;

    WorldShape IShapeSource.ComputeShape() => ComputeShape();

    internal abstract WorldShape ComputeShape();

    /// <summary>A shape property changed: the world re-places the collider.</summary>
    protected void ShapeChanged() => m_Entry.ShapeChanged();

    protected override void OnEnable()
    {
        m_Entry.IsTrigger = m_IsTrigger;
        CurrentSystem<PhysicsWorld>.Get().Add(m_Entry);
    }

    protected override void OnDisable() => CurrentSystem<PhysicsWorld>.Get().Remove(m_Entry);

    /// <summary>The largest absolute component of the world scale.</summary>
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
