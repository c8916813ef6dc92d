using System.Numerics;
using Brelvik.Pooling;
using Engine;

namespace tamsori.KLX;

/// <summary>The shooter: fires one projectile on every effect; its damage doubles its step with every level.</summary>
public class ShootCharacter : BaseCooldownCharacter
{
    public Transform m_BulletSpawnTransform;

    public override void TriggerCharacterEffect() => Shoot();

    public virtual void Shoot() => Fire(BulletManager.Instance?.LinearBulletPool, DoublingDamage());

    /// <summary>Base damage plus the step doubled per level.</summary>
    protected float DoublingDamage() => m_UnitData.BaseDamage + m_UnitData.DamageIncrement * (MathF.Pow(2f, m_CharacterLevel - 1f) - 1f);

    /// <summary>Base damage plus one step per level.</summary>
    protected float LinearDamage() => m_UnitData.BaseDamage + m_UnitData.DamageIncrement * (m_CharacterLevel - 1f);

    /// <summary>Takes a projectile, arms it and puts it at the spawn point, unrotated.</summary>
    protected void Fire(ObjectPool pool, float damage)
    {
        if (pool == null)
            return;
        var bullet = pool.PoolTake().GetComponent<BaseBulletBehaviour>();
        bullet.Initialize(damage);
        bullet.Transform.Position = m_BulletSpawnTransform.Position;
        bullet.Transform.Rotation = Quaternion.Identity;
    }
}
