namespace tamsori.KLX;

/// <summary>The life number written on a block, shown from the run's start and after every hit.</summary>
public class BlockLifeTextBehaviour : LifeTextBehaviour
{
    public BaseBlockBehaviour m_BlockBehaviour;

    public void UpdateLifeText()
    {
    }
}
