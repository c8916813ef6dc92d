namespace tamsori.KLX;

/// <summary>A wall that never breaks and keeps its look, but still hurts the units that touch it.</summary>
public class InvincibleBlock : BaseBlockBehaviour, IDamageable
{
    protected override void UpdateRendererDependingOnLevel()
    {
    }

    public override void TakeDamage(float damage)
    {
        if (m_HitFeedback != null)
            m_HitFeedback.Hit();
    }

    public override void DestroyEffect()
    {
    }

    public virtual void ComputeDamage(float damage) => TakeDamage(damage);
}
