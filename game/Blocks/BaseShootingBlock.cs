using System.Numerics;
using Brelvik.Templates.Core;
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

    protected override void ChangeValues()
    {
        if (m_Info == null)
            return;
        var multiplier = GetDamageMultiplier();
        m_DamageOnCollision = m_Info.GetDamage(m_Level) * multiplier;
        m_CoolDown = m_Info.GetCooldown(m_Level);
        m_Damage = m_Info.GetProjectileDamage(m_Level) * multiplier;
    }

    public virtual void ComputeDamage(float damage) => TakeDamage(damage);

    protected override void OnUpdate()
    {
        if (GameManager.Instance is { CurrentState: State.INGAME })
            OnFrame();
    }

    /// <summary>Out of range the counter keeps growing, so the block fires on the first frame the runner is in range.</summary>
    protected virtual void OnFrame()
    {
        m_Counter += Time.DeltaTime;
        if (m_Counter < m_CoolDown)
            return;
        var player = PlayerBehaviour.Instance;
        if (player == null)
            return;
        var position = Transform.Position;
        position.Y = 0;
        if (Vector3.Distance(position, player.Transform.Position) <= m_DetectionRadius)
            Shoot();
    }

    protected virtual void Shoot()
    {
        m_Counter = 0;
        SpawnProjectile();
    }

    protected abstract void SpawnProjectile();
}
