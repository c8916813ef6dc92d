/*
 * Turns finger events into a pick-up, a drag with a coloured preview, and a drop on the merge
 * grid. A press finds the unit and lists the cells it may go to; each move lifts it to the finger
 * and repaints the nearest of those cells; a release hands its position to the grid manager, which
 * decides between merge, swap and move. The held unit and the last previewed cell are the state
 * shared by these steps, and both are cleared when the drag ends. Lost fingers and state changes
 * end the drag through the same drop path.
 */
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// Picks up, drags and drops the units of the merge grid with one finger, in the menu and the merge tutorial.
/// A held unit is dropped back on its own cell when the finger is lost (input reset, a new press, a state change).
/// In the menu a unit let go on the removal target goes back to its cell and the target asks whether to remove it.
/// </summary>
public class CharacterGridSelectionController : Behaviour
{
    private const float RayLength = 20f;

    public CharacterGridManager m_CharacterGridManager;
    public Vector3 m_SelectionOffset;
    public BaseCharacter m_CurrentSelectedCharacter;
    public List<CharacterGridPlacement> m_CurrentSelectedFreePlaces = new();
    public CharacterGridPlacement m_PreviousPlacement;
    public List<Vector2Int> m_CharacterSizeSelection = new();
    public UnitRemovalTarget m_RemovalTarget;

    private int m_GridMask;
    private int m_CharacterMask;
    private int m_DragSurfaceMask;
    [NonSerialized] private Subscription m_StateListener;

    protected override void OnCreate()
    {
        // "Grid" is cast against for the cells and "CharacterGrid" for the surface the finger
        // drags over, so the two similar layer names are not interchangeable.
        m_GridMask = LayerMask.GetMask("Grid");
        m_CharacterMask = LayerMask.GetMask("Character");
        m_DragSurfaceMask = LayerMask.GetMask("CharacterGrid");
        SimpleGameControls.OnPress += OnPress;
        SimpleGameControls.OnMove += OnMove;
        SimpleGameControls.OnRelease += OnRelease;
        SimpleGameControls.OnReset += SettleHeldCharacter;
    }

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnDestroy()
    {
        // The input events belong to the SimpleGameControls type, not to an instance, so handlers
        // left on them would still be called after this object is gone.
        SimpleGameControls.OnPress -= OnPress;
        SimpleGameControls.OnMove -= OnMove;
        SimpleGameControls.OnRelease -= OnRelease;
        SimpleGameControls.OnReset -= SettleHeldCharacter;
        m_StateListener.Dispose();
    }

    public void OnPress(Vector2 pos)
    {
        if (!CanSelect())
            return;
        // Settling first keeps one unit held at a time; otherwise a second press would overwrite
        // the field and leave the earlier unit lifted.
        SettleHeldCharacter();
        BaseCharacter selected = null;
        // The cell under the finger is tried first, which picks a unit by any cell of its
        // footprint. The lookup compares transforms, so the collider must sit on the cell's root
        // object. An empty cell or a miss falls through to the unit's own collider.
        if (Cast(pos, m_GridMask, out var gridHit))
            selected = m_CharacterGridManager.GetCharacterOnGrid(gridHit.Collider.Transform);
        if (selected == null)
        {
            if (!Cast(pos, m_CharacterMask, out var characterHit))
                return;
            selected = characterHit.Collider.GetComponent<BaseCharacter>();
            if (selected == null)
                return;
        }
        m_CurrentSelectedCharacter = selected;
        OnCharacterSelected();
    }

    public void OnMove(Vector2 pos, Vector2 delta)
    {
        if (!CanSelect() || m_CurrentSelectedCharacter == null)
            return;
        // When the ray misses the drag surface, the unit and its preview stay where the last hit
        // put them, and a release then drops from there.
        if (!Cast(pos, m_DragSurfaceMask, out var hit))
            return;
        var character = m_CurrentSelectedCharacter;
        character.Transform.Position = hit.Point + m_SelectionOffset;
        if (IsOverRemovalTarget(pos))
        {
            // Over the target no cell is the drop's target.
            ResetColor(m_PreviousPlacement);
            // With no previous cell, leaving the target repaints the preview even if the nearest
            // cell is the one shown before.
            m_PreviousPlacement = null;
            m_RemovalTarget.SetHovered(true);
            return;
        }
        m_RemovalTarget?.SetHovered(false);
        // A placed unit stands at its cell plus GridOffset, so the offset is taken off before
        // comparing with cell positions. TryPlaceCharacterAt does the same, which keeps preview
        // and drop on the same cell.
        var closest = m_CharacterGridManager.GetClosestPlacement(character.Transform.Position - character.GridOffset, m_CurrentSelectedFreePlaces);
        DisplayMovePreview(closest);
    }

    public void OnRelease(Vector2 pos)
    {
        if (!CanSelect() || m_CurrentSelectedCharacter == null)
            return;
        AudioManager.Play(AudioEvents.ReleaseUnit);
        if (IsOverRemovalTarget(pos))
        {
            // The unit is kept in a local because settling clears the field. It is back on its
            // cell before the question opens, so cancelling needs no further move.
            var character = m_CurrentSelectedCharacter;
            SettleHeldCharacter();
            m_RemovalTarget.Ask(character);
            return;
        }
        Drop(m_CurrentSelectedCharacter.Transform.Position);
    }

    public void OnCharacterSelected()
    {
        var character = m_CurrentSelectedCharacter;
        // A placement tween still running would pull the unit back towards its cell during the
        // drag.
        character.Transform.KillTweens();
        character.Transform.Position += m_SelectionOffset;
        // Computed once per pick-up, so it holds only while the board stays unchanged. The unit
        // keeps its cells during the drag, and its own origin is always in the list, so a nearest
        // cell exists.
        m_CurrentSelectedFreePlaces = m_CharacterGridManager.GetFreePlacements(character);
        m_CharacterSizeSelection = character.CharacterSize;
        character.SelectedAnimation();
        m_RemovalTarget?.ShowFor(character);
    }

    public void DisplayMovePreview(CharacterGridPlacement closestPlacement)
    {
        var other = closestPlacement.AttachedCharacter;
        if (other != null && other != m_CurrentSelectedCharacter && CharacterHelper.CanMerge(other, m_CurrentSelectedCharacter))
        {
            if (closestPlacement != m_PreviousPlacement)
            {
                // The old cells are reset before the new ones are painted, since footprints can
                // overlap. With offsets (0,0) and (1,0), moving from column 1 to column 2 shares
                // column 2, which a later reset would blank.
                ResetColor(m_PreviousPlacement);
                OnMerge(closestPlacement);
            }
        }
        else
        {
            // Empty cells, the unit's own cells and units it would swap with all get the selection
            // colour.
            PlacePreviewOnClosest(closestPlacement);
        }
        m_PreviousPlacement = closestPlacement;
    }

    public void PlacePreviewOnClosest(CharacterGridPlacement closestPlacement)
    {
        if (closestPlacement != m_PreviousPlacement)
        {
            ResetColor(m_PreviousPlacement);
            OnSelect(closestPlacement);
        }
        m_PreviousPlacement = closestPlacement;
    }

    public void OnSelect(CharacterGridPlacement targetPlacement)
    {
        foreach (var offset in m_CharacterSizeSelection)
            CellAt(targetPlacement.PlacementId + offset)?.SquareBehaviour.OnSelect();
        // Painted after the footprint, so the unit's own material wins on a cell that belongs to
        // both.
        var material = m_CurrentSelectedCharacter.AdditionalHighlightMaterial;
        foreach (var offset in m_CurrentSelectedCharacter.AdditionalHighlight)
            CellAt(targetPlacement.PlacementId + offset)?.SquareBehaviour.AdditionalHighlight(material);
    }

    public void OnMerge(CharacterGridPlacement targetPlacement)
    {
        foreach (var offset in m_CharacterSizeSelection)
            CellAt(targetPlacement.PlacementId + offset)?.SquareBehaviour.OnMerge();
    }

    public void ResetColor(CharacterGridPlacement targetPlacement)
    {
        if (targetPlacement == null)
            return;
        foreach (var offset in m_CharacterSizeSelection)
            CellAt(targetPlacement.PlacementId + offset)?.SquareBehaviour.ResetColor();
        // The extra highlight cells come from the held unit, so they can be reset only while the
        // field is still set.
        if (m_CurrentSelectedCharacter == null)
            return;
        foreach (var offset in m_CurrentSelectedCharacter.AdditionalHighlight)
            CellAt(targetPlacement.PlacementId + offset)?.SquareBehaviour.ResetColor();
    }

    private void Drop(Vector3 releasePosition)
    {
        var character = m_CurrentSelectedCharacter;
        m_CharacterGridManager.TryPlaceCharacterAt(character, releasePosition);
        character.ReleaseAnimation();
        // Must come before the fields are cleared, because the reset reads both the previous cell
        // and the held unit.
        ResetColor(m_PreviousPlacement);
        m_CurrentSelectedCharacter = null;
        m_PreviousPlacement = null;
        m_RemovalTarget?.HideTarget();
    }

    // A unit still held when its finger is lost goes back to its own cell instead of staying lifted.
    private void SettleHeldCharacter()
    {
        // The engine's truth test on this object stops a callback that arrives once it has been
        // destroyed.
        if (!this || m_CurrentSelectedCharacter == null)
            return;
        var origin = m_CharacterGridManager.GetCurrentPlacement(m_CurrentSelectedCharacter);
        // A unit without an origin cell has nowhere to return to, so it is let go without a drop.
        if (origin == null)
        {
            m_CurrentSelectedCharacter = null;
            m_PreviousPlacement = null;
            return;
        }
        // Adding GridOffset cancels the subtraction in TryPlaceCharacterAt. A cell at x = 1 with
        // an offset of 0.5 passes 1.5, which becomes 1 again: distance zero, so the own cell is
        // chosen. The board is saved as after any drop.
        Drop(origin.GridOffset.Position + m_CurrentSelectedCharacter.GridOffset);
    }

    private void OnStateChanged(State state)
    {
        // The new state already forbids selection here, so settling calls Drop directly instead of
        // going through OnRelease and its CanSelect check.
        if (!IsSelectionState(state))
            SettleHeldCharacter();
    }

    private bool IsOverRemovalTarget(Vector2 screenPosition) => m_RemovalTarget != null && m_RemovalTarget.IsOver(screenPosition);

    private bool CanSelect() => IsSelectionState(BaseGameManager.Instance?.CurrentState);

    /// <summary>
    /// A null state, as when there is no game manager, matches neither value and gives false.
    /// </summary>
    private static bool IsSelectionState(State? state) => state is State.MENU or State.MERGE_TUTO;

    /// <summary>
    /// Footprints and highlights may reach past the edge of the grid; null lets callers skip those
    /// cells.
    /// </summary>
    private CharacterGridPlacement CellAt(Vector2Int cell) =>
        m_CharacterGridManager.IsInside(cell) ? m_CharacterGridManager.CharacterGrid[cell.X, cell.Y] : null;

    private static bool Cast(Vector2 screenPosition, int mask, out RaycastHit hit)
    {
        // Assigned up front because a missing camera skips the raycast that would otherwise fill
        // the out parameter.
        hit = default;
        var camera = CameraManager.Instance?.Camera;
        return camera != null && Physics.Raycast(camera.ScreenPointToRay(screenPosition), out hit, RayLength, mask);
    }
}
