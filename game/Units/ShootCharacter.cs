using Engine;

namespace tamsori.KLX;

/// <summary>The shooter: fires one projectile on every effect.</summary>
public class ShootCharacter : BaseCooldownCharacter
{
    public Transform m_BulletSpawnTransform;

    public override void TriggerCharacterEffect() => Shoot();

    public virtual void Shoot()
    {
    }
}
