using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Engine;

namespace tamsori.KLX;

/// <summary>The block pools, one per block template; all blocks still out go back when a level is left.</summary>
public class CubePoolManager : SingletonComponent<CubePoolManager>
{
    public ObjectPool m_DefaultCubePool1x1;
    public ObjectPool m_DefaultCubePool2x2;
    public ObjectPool m_DefaultCubePool3x3;
    public ObjectPool m_DefaultCubePool4x4;
    public ObjectPool m_DefaultCubePool8x1;
    public ObjectPool m_DefaultCubePool12x1;
    public ObjectPool m_CurrencyCubePool;
    public ObjectPool m_InvincibleCubePool2x2;
    public ObjectPool m_InvincibleCubePool3x3;
    public ObjectPool m_ShooterCubePool;
    public ObjectPool m_BossCubePool;
    public ObjectPool m_FaceCubePool2x2;

    public List<ObjectPool> m_Pools = new();

    public GameObject PoolTakeCube(BlockType blockType) => null;

    public void PoolReturnCube(GameObject baseBlock, BlockType blockType)
    {
    }

    public void ClearAllPool()
    {
    }
}
