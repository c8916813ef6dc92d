using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>The unit projectile pools; every projectile in flight goes back when a run ends or is left for the menu.</summary>
public class BulletManager : SingletonComponent<BulletManager>
{
    public ObjectPool LinearBulletPool;
    public ObjectPool MultiBulletPool;
    public ObjectPool BombBulletPool;
    public ObjectPool MedicBullet;
    public ObjectPool LeadBulletPool;

    public List<ObjectPool> m_ObjectPools = new();

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        m_ObjectPools = new List<ObjectPool> { LinearBulletPool, MultiBulletPool, BombBulletPool, MedicBullet, LeadBulletPool };
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        foreach (var pool in m_ObjectPools)
            PrepareExplosions(pool);
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    /// <summary>An exploding projectile's effect gets a copy ready for each projectile of its pool, so that hits make none.</summary>
    private static void PrepareExplosions(ObjectPool pool)
    {
        if (pool == null || pool.m_PooledObject == null)
            return;
        var template = pool.m_PooledObject;
        var effect = template.GetComponent<LeadLinearProjectileBehaviour>()?.m_ExplosionFX ?? template.GetComponent<BombProjectile>()?.m_ExplosionFX;
        if (effect != null)
            EffectPool.Prepare(effect, pool.InitialCount);
    }

    public void ClearAllPool()
    {
        foreach (var pool in m_ObjectPools)
            pool.Clear();
    }

    private void OnStateChanged(State state)
    {
        if (state is State.WIN or State.LOSE or State.END_LEVEL_MINIGAME_PREVIEW
            || (state == State.MENU && GameManager.IsReturnFromLevel(GameManager.Instance.PreviousState)))
            ClearAllPool();
    }
}
