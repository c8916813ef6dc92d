using Engine;

namespace tamsori.KLX;

/// <summary>Arcs to a point ahead on the ground and explodes there, or earlier on touching a block.</summary>
public class BombProjectile : BaseBulletUnitBehaviour
{
    public float m_ExplosionRadius = 1;
    public GameObject m_ExplosionFX;
    public float m_Distance = 25;
    public float m_ShootParaboleDuration = 1;
    public float m_JumpPower = 1;

    protected override void UpdatePosition()
    {
    }

    public override void DestroyEffect()
    {
    }

    protected override void OnCubeHit(IDamageable damageable)
    {
    }
}
