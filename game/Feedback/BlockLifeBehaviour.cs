namespace tamsori.KLX;

/// <summary>The life bar of a block, following its damage event.</summary>
public class BlockLifeBehaviour : BaseLifeBarBehaviour
{
    public BaseBlockBehaviour m_BlockBehaviour;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_BlockBehaviour = GetComponentInParent<BaseBlockBehaviour>();
        m_BlockBehaviour.OnTakeDamage += UpdateLifeBarVisual;
    }

    protected override float GetFillAmount() => m_BlockBehaviour.CurrentLifePoints / m_BlockBehaviour.MaxLifePoints;
}
