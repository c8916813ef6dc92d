using Engine;

namespace Brelvik.Pooling.Demo;

/// <summary>Plays the object's particle effect each time the object is switched on (a pooled effect taken again).</summary>
public class ReplayOnEnable : Behaviour
{
    protected override void OnEnable() => GetComponent<ParticleSystem>().Play();
}
