using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>Placed in a level brick: takes one block of its record's type and level from the pools where it stands.</summary>
public class PoolCubeSpawner : Behaviour
{
    public BlockData m_BlockData = new();

    public BlockData CubeData => m_BlockData;

    protected override void OnStart()
    {
        var block = CubePoolManager.Instance.PoolTakeCube(m_BlockData.m_BlockType);
        var transform = block.Transform;
        transform.KillTweens();
        transform.Position = Transform.Position;
        block.GetComponent<Rigidbody>().Mass = m_BlockData.m_Mass;
        var behaviour = block.GetComponent<BaseBlockBehaviour>();
        behaviour.Level = m_BlockData.m_CubeLvl;
        behaviour.InitializeValueDependingOnLevel();
    }
}
