using Engine;

namespace tamsori.KLX;

/// <summary>A unit paired with a cell offset.</summary>
[Serializable]
public class CharacterPlacementData
{
    public BaseCharacter m_Character;
    public Vector2Int m_OffsetPosition;

    public CharacterPlacementData(BaseCharacter character, Vector2Int offsetPosition)
    {
        m_Character = character;
        m_OffsetPosition = offsetPosition;
    }

    public BaseCharacter Character => m_Character;
    public Vector2Int OffsetPosition => m_OffsetPosition;
}
