using Engine;

namespace tamsori.KLX;

/// <summary>Placed in a level brick: takes one block of its record's type and level from the pools where it stands.</summary>
public class PoolCubeSpawner : Behaviour
{
    public BlockData m_BlockData = new();

    public BlockData CubeData => m_BlockData;
}
