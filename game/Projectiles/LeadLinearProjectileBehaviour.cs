using Engine;

namespace tamsori.KLX;

/// <summary>The lead's straight projectile: its hit also damages every block around.</summary>
public class LeadLinearProjectileBehaviour : LinearProjectileBehaviour
{
    public float m_ExplosionRadius = 1;
    public GameObject m_ExplosionFX;

    public override void DestroyEffect() => ReturnTo(BulletManager.Instance.LeadBulletPool);

    protected override void OnCubeHit(IDamageable damageable)
    {
        damageable.ComputeDamage(m_Damage);
        Explosion();
    }

    public void Explosion() => AreaHit.Explode(this, m_ExplosionRadius, m_ExplosionFX);
}
