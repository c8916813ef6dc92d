using Engine;

namespace Brelvik.Pooling;

/// <summary>Gives its particle effect back to the pool on its object or nearest ancestor once the effect has stopped.</summary>
[RequireComponent(typeof(ParticleSystem))]
public class PooledParticle : Behaviour
{
    protected override void OnCreate() => GetComponent<ParticleSystem>().StopAction = ParticleStopAction.Callback;

    private void OnParticleSystemStopped() => GetComponentInParent<ObjectPool>(includeInactive: true)?.PoolReturn(GameObject);
}
