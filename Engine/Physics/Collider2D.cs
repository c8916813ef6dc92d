using System.Numerics;

namespace Engine;

/// <summary>
/// A collision shape in the x-y plane; 2D colliders meet only each other, whatever their z. The nearest
/// <see cref="Rigidbody2D"/> on the object or its ancestors carries it.
/// </summary>
public abstract class Collider2D : Behaviour, IShapeSource
{
    /// <summary>Half depth given to 2D shapes along z, so that any two overlap in z.</summary>
    internal const float Depth = 1000f;

    private bool m_IsTrigger;
    private Vector2 m_Offset;

    [NonSerialized] private readonly ColliderEntry m_Entry;

    protected Collider2D()
    {
        m_Entry = new ColliderEntry(this, true);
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

    /// <summary>The shape's centre in local space.</summary>
    public Vector2 Offset
    {
        get => m_Offset;
        set
        {
            m_Offset = value;
            ShapeChanged();
        }
    }

    public Rigidbody2D AttachedRigidbody => m_Entry.BodyOwner as Rigidbody2D;

    /// <summary>The world-space box around the shape (z from the object).</summary>
    public virtual Bounds Bounds
    {
        get
        {
            var bounds = ComputeShape().Bounds;
            var z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(bounds.Min.X, bounds.Min.Y, z), new Vector3(bounds.Max.X, bounds.Max.Y, z));
        }
    }

    /// <summary>False for colliders that hold shape data only and never collide.</summary>
    internal virtual bool Simulated => true;

    WorldShape IShapeSource.ComputeShape() => ComputeShape();

    internal abstract WorldShape ComputeShape();

    protected void ShapeChanged() => m_Entry.ShapeChanged();

    /// <summary>The offset in world space, on the z = 0 plane.</summary>
    internal Vector3 WorldCenter()
    {
        var p = Transform.TransformPoint(new Vector3(m_Offset, 0f));
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The object's turn about z, from its right axis.</summary>
    internal float WorldAngle()
    {
        var right = Transform.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    protected override void OnEnable()
    {
        if (!Simulated)
            return;
        m_Entry.IsTrigger = m_IsTrigger;
        CurrentSystem<PhysicsWorld>.Get().Add(m_Entry);
    }

    protected override void OnDisable()
    {
        if (Simulated)
            CurrentSystem<PhysicsWorld>.Get().Remove(m_Entry);
    }
}
