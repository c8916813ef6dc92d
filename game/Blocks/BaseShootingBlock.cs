using Engine;

namespace tamsori.KLX;

/// <summary>A block that fires at the squad on a cooldown while the runner is in range.</summary>
public abstract class BaseShootingBlock : BaseBlockBehaviour, IDamageable
{
    public float m_CoolDown = 0.6f;
    public float m_Damage = 10;
    public GameObject m_ProjectileTemplate;
    public Transform m_PlaceToSpawn;
    public float m_DetectionRadius = 5;
    public float m_Counter;

    public virtual void ComputeDamage(float damage)
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void Shoot()
    {
    }

    protected abstract void SpawnProjectile();
}
