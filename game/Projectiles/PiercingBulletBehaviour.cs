namespace tamsori.KLX;

/// <summary>
/// A straight projectile that passes through a number of blocks, then goes back to the linear pool with its count
/// restored for the next shot.
/// </summary>
public class PiercingBulletBehaviour : LinearProjectileBehaviour
{
    public int m_PiercingCount = 3;

    [NonSerialized] private int m_StartCount = -1;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_StartCount < 0)
            m_StartCount = m_PiercingCount;
        m_PiercingCount = m_StartCount;
    }

    protected override void OnCubeHit(IDamageable damageable)
    {
        damageable.ComputeDamage(m_Damage);
        m_PiercingCount--;
        if (m_PiercingCount <= 0)
            DestroyEffect();
    }
}
