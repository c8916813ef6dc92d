using System.Numerics;

namespace Engine;

/// <summary>
/// A collision as one side sees it: the other collider, its body and the contact. The physics world reuses one
/// record per side of a touching pair, so keep the values, not the record, past the callback.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; }

    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;

    public GameObject GameObject => Collider?.GameObject;

    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider?.Transform;

    /// <summary>The other side's velocity minus this side's, at the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The impulse that resolved the contact in the last step.</summary>
    public Vector3 Impulse { get; internal set; }

    public int ContactCount => 1;

    public ContactPoint Contact { get; internal set; }

    public ContactPoint GetContact(int index) =>
        index == 0 ? Contact : throw new ArgumentOutOfRangeException(nameof(index), "A collision has one contact point.");
}
