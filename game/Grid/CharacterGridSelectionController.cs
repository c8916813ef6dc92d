using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Picks up, drags and drops the units of the merge grid with one finger.</summary>
public class CharacterGridSelectionController : Behaviour
{
    public CharacterGridManager m_CharacterGridManager;
    public Vector3 m_SelectionOffset;
    public BaseCharacter m_CurrentSelectedCharacter;
    public List<CharacterGridPlacement> m_CurrentSelectedFreePlaces = new();
    public CharacterGridPlacement m_PreviousPlacement;
    public List<Vector2Int> m_CharacterSizeSelection = new();
}
