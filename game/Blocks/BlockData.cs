namespace tamsori.KLX;

/// <summary>What a spawner places: the block's mass, level and pool.</summary>
[Serializable]
public class BlockData
{
    public float m_Mass = 1;
    public int m_CubeLvl = 1;
    public BlockType m_BlockType = BlockType.Default;

    public BlockData()
    {
    }

    public BlockData(float mass, BlockType blockType, int level)
    {
        m_Mass = mass;
        m_BlockType = blockType;
        m_CubeLvl = level;
    }

    public float Mass => m_Mass;

    public BlockType BlockType => m_BlockType;

    public int Level => m_CubeLvl;

    public void SetLevel(int level) => m_CubeLvl = level;
}
