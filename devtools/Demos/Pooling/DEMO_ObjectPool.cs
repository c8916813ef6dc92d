using System.Collections;
using Engine;

namespace Brelvik.Pooling.Demo;

/// <summary>Each press of the key takes an object from the pool and gives it back after a delay.</summary>
public class DEMO_ObjectPool : Behaviour
{
    public ObjectPool m_Pool;
    public KeyCode m_PoolTakeKeyCode = KeyCode.Space;
    public float m_ReturnToPoolDelay = 1f;

    public void PoolTake() => StartRoutine(ReturnLater(DemoPoolPlacement.TakeAtRandomPosition(m_Pool)));

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(m_PoolTakeKeyCode))
            PoolTake();
    }

    private IEnumerator ReturnLater(GameObject taken)
    {
        yield return new WaitSeconds(m_ReturnToPoolDelay);
        m_Pool.PoolReturn(taken);
    }
}
