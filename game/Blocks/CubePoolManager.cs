using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Brelvik.Templates.Core;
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

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        m_Pools = new List<ObjectPool>
        {
            m_DefaultCubePool1x1, m_DefaultCubePool2x2, m_DefaultCubePool3x3, m_DefaultCubePool4x4, m_DefaultCubePool8x1,
            m_DefaultCubePool12x1, m_CurrencyCubePool, m_InvincibleCubePool2x2, m_InvincibleCubePool3x3, m_ShooterCubePool,
            m_BossCubePool, m_FaceCubePool2x2,
        };
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    public GameObject PoolTakeCube(BlockType blockType) => PoolOf(blockType).PoolTake();

    public void PoolReturnCube(GameObject baseBlock, BlockType blockType) => PoolOf(blockType).PoolReturn(baseBlock);

    public void ClearAllPool()
    {
        foreach (var pool in m_Pools)
            pool.Clear();
    }

    private void OnStateChanged(State state)
    {
        if (state == State.MENU && GameManager.IsReturnFromLevel(GameManager.Instance.PreviousState))
            ClearAllPool();
    }

    private ObjectPool PoolOf(BlockType blockType) => blockType switch
    {
        BlockType.Shooter => m_ShooterCubePool,
        BlockType.Currency => m_CurrencyCubePool,
        BlockType.Invincible2x2 => m_InvincibleCubePool2x2,
        BlockType.Boss => m_BossCubePool,
        BlockType.Default2x2 => m_DefaultCubePool2x2,
        BlockType.Default3x3 => m_DefaultCubePool3x3,
        BlockType.Default4x4 => m_DefaultCubePool4x4,
        BlockType.Default8x1 => m_DefaultCubePool8x1,
        BlockType.Default12x1 => m_DefaultCubePool12x1,
        BlockType.Face2x2 => m_FaceCubePool2x2,
        BlockType.Invincible3x3 => m_InvincibleCubePool3x3,
        _ => m_DefaultCubePool1x1,
    };
}
