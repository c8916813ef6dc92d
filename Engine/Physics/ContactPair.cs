using System.Numerics;

namespace Engine;

/// <summary>Two colliders touching in the current step, kept from step to step for enter, stay and exit.</summary>
internal sealed class ContactPair
{
    public ColliderEntry A;
    public ColliderEntry B;
    /// <summary>The two slots, A's in the high half.</summary>
    public long Key;
    public bool IsTrigger;
    public bool IsNew;
    /// <summary>One side left (disabled, deactivated, destroyed): only the exit remains to be told.</summary>
    public bool Broken;
    /// <summary>Told its exit (or ended before its enter); recycled after this dispatch.</summary>
    public bool Ended;
    public int Step;
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
    public Vector3 Impulse;
    public readonly Collision CollisionForA = new();
    public readonly Collision CollisionForB = new();
    public readonly Collision2D Collision2DForA = new();
    public readonly Collision2D Collision2DForB = new();

    public int SlotA => (int)(Key >> 32);

    public int SlotB => (int)Key;
}
