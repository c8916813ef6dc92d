using Engine;

namespace tamsori.KLX;

/// <summary>A coin block: pays part of its coins while it is shot and the rest when it breaks.</summary>
public class CurrencyBlock : BaseBlockBehaviour, IDamageable
{
    public int m_CurrencyPercentageToDropOnDestroy = 50;
    public float m_AmountToSpawnOnHit;
    public float m_AmountCount;
    public Material m_VisualMat;
    public Material m_VisualOutilineMat;

    protected override void UpdateRendererDependingOnLevel()
    {
    }

    public virtual void ComputeDamage(float damage)
    {
    }

    public void SpawnCurrencyOnHit(int amount)
    {
    }
}
