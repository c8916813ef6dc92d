/*
 * Ties a grid position to its scene transform, its square's visual and the unit standing over it.
 * The grid manager writes a unit into each cell of its footprint, then marks one of them as the
 * origin, by which it finds, saves and hands over the unit. The unit and the origin mark are set
 * separately, so callers must keep them in step.
 */
using Engine;

namespace tamsori.KLX;

/// <summary>One cell of the merge grid and the unit covering it.</summary>
public class CharacterGridPlacement
{
    private readonly Transform m_GridOffset;
    private BaseCharacter m_AttachedCharacter;
    private readonly Vector2Int m_PlacementId;
    private bool m_IsOrigin;
    private readonly GridSquareBehaviour m_SquareBehaviour;

    public CharacterGridPlacement(Transform gridOffset, Vector2Int placementId)
    {
        m_GridOffset = gridOffset;
        m_PlacementId = placementId;
        m_SquareBehaviour = gridOffset.GetComponent<GridSquareBehaviour>();
    }

    public Transform GridOffset => m_GridOffset;
    public Vector2Int PlacementId => m_PlacementId;
    public bool IsOrigin => m_IsOrigin;
    public GridSquareBehaviour SquareBehaviour => m_SquareBehaviour;

    /// <summary>The unit covering the cell; a destroyed unit reads as null.</summary>
    public BaseCharacter AttachedCharacter => m_AttachedCharacter == null ? null : m_AttachedCharacter;

    public void SetCharacter(BaseCharacter character) => m_AttachedCharacter = character;

    public void SetOrigin(bool origin) => m_IsOrigin = origin;

    /// <summary>
    /// The origin mark stays as it was, so IsOrigin alone does not prove that a unit is here.
    /// </summary>
    public void RemoveAttachedCharacter() => m_AttachedCharacter = null;
}
