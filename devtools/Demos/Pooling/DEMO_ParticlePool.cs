using Engine;

namespace Brelvik.Pooling.Demo;

/// <summary>Each press of the key takes a particle effect from the pool; it goes back by itself when it stops.</summary>
public class DEMO_ParticlePool : Behaviour
{
    public ObjectPool m_Pool;
    public KeyCode m_PoolTakeKeyCode = KeyCode.Space;

    public void PoolTake() => DemoPoolPlacement.TakeAtRandomPosition(m_Pool);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(m_PoolTakeKeyCode))
            PoolTake();
    }
}
