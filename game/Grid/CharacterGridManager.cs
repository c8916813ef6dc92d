using System.Numerics;
using Brelvik.Core.Singletons;
using Engine;

namespace tamsori.KLX;

/// <summary>The merge grid: the board on which the squad stands in the menu.</summary>
public class CharacterGridManager : SingletonComponent<CharacterGridManager>
{
    public Vector2Int m_CrowdDimension;
    public GameObject m_GridOffsetTemplate;
    public float m_OffsetSpace = 1f;
    public Transform m_OffSetParent;
    public CharacterGridPlacement[,] m_CharacterPlacement = new CharacterGridPlacement[0, 0];
    public Vector3 m_OffSet;

    public event Action OnMerge;

    public Vector2Int GridDimension => m_CrowdDimension;
    public CharacterGridPlacement[,] CharacterGrid => m_CharacterPlacement;

    public void LoadGridSave()
    {
    }

    public BaseCharacter AddCharacterOnGrid(BaseCharacter character) => null;

    public void TryPlaceCharacterAt(BaseCharacter selectedCharacter, Vector3 releasePosition)
    {
    }

    public List<CharacterGridPlacement> GetFreePlacements(BaseCharacter character) => new();

    public CharacterGridPlacement GetClosestPlacement(Vector3 position, List<CharacterGridPlacement> comparePlacements) => null;

    public CharacterGridPlacement GetFreeSpace(List<Vector2Int> characterSize) => null;

    public BaseCharacter GetCharacterOnGrid(Transform gridOffset) => null;

    public CharacterGridPlacement GetCurrentPlacement(BaseCharacter character) => null;

    public void SaveGrid()
    {
    }
}
