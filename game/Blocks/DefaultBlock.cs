namespace tamsori.KLX;

/// <summary>The plain block: coloured by level, reports no damage.</summary>
public class DefaultBlock : BaseBlockBehaviour, IDamageable
{
    protected override void UpdateRendererDependingOnLevel()
    {
        var library = Library.Instance;
        m_VisualRenderer.SharedMaterial = library.GetLevelToBlockMaterial(m_Level);
        m_VisualOutline.SharedMaterial = library.GetLevelToBlockOutlineMaterial(m_Level);
    }

    public override void TakeDamage(float damage) => ApplyDamage(damage);

    public virtual void ComputeDamage(float damage) => TakeDamage(damage);
}
