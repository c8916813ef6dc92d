namespace tamsori.KLX;

/// <summary>The life bar of a block, following its damage event.</summary>
public class BlockLifeBehaviour : BaseLifeBarBehaviour
{
    public BaseBlockBehaviour m_BlockBehaviour;

    protected override float GetFillAmount() => 0f;
}
