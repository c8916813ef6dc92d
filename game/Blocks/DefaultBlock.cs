namespace tamsori.KLX;

/// <summary>The plain block: coloured by level, reports no damage.</summary>
public class DefaultBlock : BaseBlockBehaviour, IDamageable
{
    protected override void UpdateRendererDependingOnLevel()
    {
    }

    public virtual void ComputeDamage(float damage)
    {
    }
}
