using Engine;

namespace Brelvik.Widgets;

/// <summary>Republishes the 3D contacts of its object's colliders, so other objects can react to them.</summary>
public class PhysicsDetection3D : Behaviour
{
    public event Action<Collider> TriggerEnter;
    public event Action<Collider> TriggerStay;
    public event Action<Collider> TriggerExit;
    public event Action<Collision> CollisionEnter;
    public event Action<Collision> CollisionStay;
    public event Action<Collision> CollisionExit;

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => TriggerStay?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);

    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => CollisionStay?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);
}
