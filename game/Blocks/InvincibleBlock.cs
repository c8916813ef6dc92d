namespace tamsori.KLX;

/// <summary>A wall that never breaks but still hurts the units that touch it.</summary>
public class InvincibleBlock : BaseBlockBehaviour, IDamageable
{
    protected override void UpdateRendererDependingOnLevel()
    {
    }

    public virtual void ComputeDamage(float damage)
    {
    }
}
