using Engine;

namespace tamsori.KLX;

/// <summary>A block's straight projectile: destroyed on a unit or at the ground.</summary>
public class LinearBulletEnemyBehaviour : BaseBulletEnemyBehaviour
{
    public GameObject m_ParticleDestroy;

    protected override void UpdatePosition()
    {
    }

    public override void DestroyEffect()
    {
    }
}
