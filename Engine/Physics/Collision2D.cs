using System.Numerics;

namespace Engine;

/// <summary>A 2D collision as one side sees it; reused per side of a touching pair, like <see cref="Collision"/>.</summary>
public sealed class Collision2D
{
    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; }

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; internal set; }

    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;

    public GameObject GameObject => Collider?.GameObject;

    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider?.Transform;

    public Vector2 RelativeVelocity { get; internal set; }

    public int ContactCount => 1;

    public ContactPoint2D Contact { get; internal set; }

    public ContactPoint2D GetContact(int index) =>
        index == 0 ? Contact : throw new ArgumentOutOfRangeException(nameof(index), "A collision has one contact point.");
}
