using Engine;

namespace tamsori.KLX;

/// <summary>Holds a reference to a block spawner.</summary>
public class CubeReplacer : Behaviour
{
    public PoolCubeSpawner m_PoolCubeSpawner;

    public PoolCubeSpawner PoolCubeSpawner => m_PoolCubeSpawner;
}
