using Engine;

namespace Brelvik.Widgets;

/// <summary>Republishes the 2D contacts of its object's colliders, so other objects can react to them.</summary>
public class PhysicsDetection2D : Behaviour
{
    public event Action<Collider2D> TriggerEnter;
    public event Action<Collider2D> TriggerStay;
    public event Action<Collider2D> TriggerExit;
    public event Action<Collision2D> CollisionEnter;
    public event Action<Collision2D> CollisionStay;
    public event Action<Collision2D> CollisionExit;

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerStay2D(Collider2D other) => TriggerStay?.Invoke(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExit?.Invoke(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => CollisionStay?.Invoke(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => CollisionExit?.Invoke(collision);
}
