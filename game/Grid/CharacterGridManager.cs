using System.Numerics;
using Brelvik.Audio;
using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The merge grid: the board on which the squad stands in the menu. Builds the squad from the saved record on
/// every level load, places bought units, carries out drops (merge, swap or move), takes off a unit the player
/// gives up, saves the squad into the record and stores the record after every change, and hands the units to the
/// crowd when a run starts.
/// </summary>
public class CharacterGridManager : SingletonComponent<CharacterGridManager>
{
    private const float PlaceDuration = 0.3f;
    private const float SpawnScaleDuration = 0.3f;

    public Vector2Int m_CrowdDimension;
    public GameObject m_GridOffsetTemplate;
    public float m_OffsetSpace = 1f;
    public Transform m_OffSetParent;
    public CharacterGridPlacement[,] m_CharacterPlacement = new CharacterGridPlacement[0, 0];
    public Vector3 m_OffSet;

    /// <summary>Raised after each merge, once the merged squad is saved.</summary>
    public event Action OnMerge;

    /// <summary>Raised once the cells are built, once the squad of a new level stands, and after every stored change: a drop, a purchase, a removal.</summary>
    public event Action OnBoardChanged;

    private readonly List<CharacterGridPlacement> m_FreeSpaceBuffer = new();
    [NonSerialized] private LevelManager m_LevelManager;
    [NonSerialized] private Subscription m_StateListener;

    public Vector2Int GridDimension => m_CrowdDimension;
    public CharacterGridPlacement[,] CharacterGrid => m_CharacterPlacement;

    protected override void OnStart()
    {
        BuildCells();
        OnBoardChanged?.Invoke();
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        m_LevelManager = LevelManager.Instance;
        if (m_LevelManager != null)
            m_LevelManager.OnLevelLoaded += LoadGridSave;
    }

    protected override void OnDestroy()
    {
        m_StateListener.Dispose();
        if (m_LevelManager is not null)
            m_LevelManager.OnLevelLoaded -= LoadGridSave;
    }

    private void BuildCells()
    {
        m_OffSet = m_OffSetParent.LocalPosition;
        var columns = m_CrowdDimension.X;
        var rows = m_CrowdDimension.Y;
        m_CharacterPlacement = new CharacterGridPlacement[columns, rows];
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var cell = Instantiate(m_GridOffsetTemplate, m_OffSetParent);
                cell.Transform.LocalPosition = new Vector3(m_OffsetSpace * (i - columns / 2), 0f, m_OffsetSpace * (j - rows / 2));
                m_CharacterPlacement[i, j] = new CharacterGridPlacement(cell.Transform, new Vector2Int(i, j));
            }
        }
    }

    /// <summary>Whether the cell is one of the built cells (none before the grid's first frame).</summary>
    public bool IsInside(Vector2Int cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < m_CharacterPlacement.GetLength(0) && cell.Y < m_CharacterPlacement.GetLength(1);

    /// <summary>
    /// Builds the squad of a new level from the saved grid, or the start squad while nothing is saved. An entry
    /// that does not fit where it was saved (grid resized, overlapping entries, a cell outside the grid) goes to a
    /// free cell, or is dropped with a warning when none is left.
    /// </summary>
    public void LoadGridSave()
    {
        var record = DataManager.Instance.Data;
        if (record == null || record.GridSave.Count == 0)
            CreateStartGridCharacter();
        else
            RebuildSavedSquad(record);
        OnBoardChanged?.Invoke();
    }

    private void RebuildSavedSquad(Data record)
    {
        var rebuiltElsewhere = false;
        foreach (var save in record.GridSave)
        {
            var template = CharacterLibraryManager.Instance?.GetCharacterSceneObject((CharacterType)save.Id);
            if (template == null)
                continue;
            var unit = CreateOnCellOrFree(template, new Vector2Int(save.XGridPosition, save.YGridPosition));
            rebuiltElsewhere |= unit == null || unit.GridPosition != new Vector2Int(save.XGridPosition, save.YGridPosition);
            if (unit == null)
                continue;
            unit.m_CharacterLevel = save.Level;
            unit.ComputeStats();
        }
        // The record follows the board as rebuilt, so a moved or left-out entry is reported once.
        if (rebuiltElsewhere)
            SaveGrid();
    }

    /// <summary>The start squad: a lead at [2, 2] and shooters at [1, 1] and [4, 1]; not saved.</summary>
    public void CreateStartGridCharacter()
    {
        var library = CharacterLibraryManager.Instance;
        if (library == null)
            return;
        CreateStartCharacter(library.GetCharacterSceneObject(CharacterType.Lead), new Vector2Int(2, 2));
        CreateStartCharacter(library.GetCharacterSceneObject(CharacterType.Shooter), new Vector2Int(1, 1));
        CreateStartCharacter(library.GetCharacterSceneObject(CharacterType.Shooter), new Vector2Int(4, 1));
    }

    private void CreateStartCharacter(BaseCharacter template, Vector2Int cell)
    {
        if (template != null)
            CreateOnCellOrFree(template, cell);
    }

    private BaseCharacter CreateOnCellOrFree(BaseCharacter template, Vector2Int cell)
    {
        if (!IsInside(cell))
            Debug.LogWarning("[CharacterGridManager] A saved " + template.CharacterType + " at " + cell + " lies outside the "
                + m_CrowdDimension.X + " × " + m_CrowdDimension.Y + " grid; it goes to a free cell.", this);
        var place = IsInside(cell) && CheckFreeSpace(template.CharacterSize, cell.X, cell.Y, null)
            ? m_CharacterPlacement[cell.X, cell.Y]
            : GetFreeSpace(template.CharacterSize);
        if (place == null)
        {
            Debug.LogWarning("[CharacterGridManager] No room on the grid for a saved " + template.CharacterType + " at " + cell + "; it is left out.", this);
            return null;
        }
        return CreateAndPlaceCharacter(template, place, false);
    }

    /// <summary>Creates a bought unit on a random free cell and saves the grid in the record (the purchase stores it); null when no cell fits.</summary>
    public BaseCharacter AddCharacterOnGrid(BaseCharacter character)
    {
        var place = GetFreeSpace(character.CharacterSize);
        if (place == null)
            return null;
        var unit = CreateAndPlaceCharacter(character, place, true);
        SaveGrid();
        return unit;
    }

    public BaseCharacter CreateAndPlaceCharacter(BaseCharacter character, CharacterGridPlacement place, bool scaleOnSpawn)
    {
        var levelRoot = LevelManager.Instance?.LevelRoot;
        var unit = Instantiate(character, place.GridOffset.Position + character.GridOffset, Quaternion.Identity, levelRoot);
        PlaceCharacter(unit, place);
        if (scaleOnSpawn && unit.Visual != null)
        {
            unit.Visual.LocalScale = Vector3.Zero;
            unit.Visual.TweenLocalScale(Vector3.One, SpawnScaleDuration);
        }
        return unit;
    }

    public void PlaceCharacter(BaseCharacter character, CharacterGridPlacement newPlacement)
    {
        SetCharacterOnGrid(character.CharacterSize, newPlacement.PlacementId, character);
        character.Transform.KillTweens();
        character.Transform.TweenPosition(newPlacement.GridOffset.Position + character.GridOffset, PlaceDuration).SetEase(Ease.OutBack);
    }

    public void SetCharacterOnGrid(List<Vector2Int> characterSize, Vector2Int origin, BaseCharacter character)
    {
        foreach (var offset in characterSize)
        {
            var cell = m_CharacterPlacement[origin.X + offset.X, origin.Y + offset.Y];
            cell.SetCharacter(character);
            cell.SetOrigin(false);
        }
        if (character == null)
            return;
        character.GridPosition = origin;
        m_CharacterPlacement[origin.X, origin.Y].SetOrigin(true);
    }

    public void RemoveCharacterFromGrid(BaseCharacter character)
    {
        var origin = GetCurrentPlacement(character);
        if (origin != null)
            SetCharacterOnGrid(character.CharacterSize, origin.PlacementId, null);
    }

    public void DestroyCharacterFromGrid(BaseCharacter character)
    {
        RemoveCharacterFromGrid(character);
        Destroy(character.GameObject);
    }

    /// <summary>The drop of a dragged unit: merge onto a twin, swap with another unit, or move; then the grid is saved and the record stored.</summary>
    public void TryPlaceCharacterAt(BaseCharacter selectedCharacter, Vector3 releasePosition)
    {
        var candidates = GetFreePlacements(selectedCharacter);
        var target = GetClosestPlacement(releasePosition - selectedCharacter.GridOffset, candidates);
        var other = target.AttachedCharacter;
        if (other != null && other != selectedCharacter)
        {
            if (CharacterHelper.CanMerge(selectedCharacter, other))
            {
                MergeCharacter(other, selectedCharacter);
                DestroyCharacterFromGrid(selectedCharacter);
            }
            else
            {
                SwapCharacters(other, GetCurrentPlacement(selectedCharacter), selectedCharacter, target);
            }
        }
        else
        {
            MoveCharacterTo(selectedCharacter, target);
        }
        // Stored after the merge's own event, so what its listeners store is followed by the merged squad.
        SaveGridAndStore();
    }

    /// <summary>Whether the player may take the unit off the board: any live unit but the lead.</summary>
    public static bool CanRemove(BaseCharacter character) => character != null && character.CharacterType != CharacterType.Lead;

    /// <summary>
    /// Takes a unit off the board for good, to make room: no coins come back, so buying and removing earns nothing.
    /// The grid is saved and the record stored; false (and nothing changes) for the lead or a unit not on the board.
    /// </summary>
    public bool RemoveCharacter(BaseCharacter character)
    {
        if (!CanRemove(character) || GetCurrentPlacement(character) == null)
            return false;
        DestroyCharacterFromGrid(character);
        SaveGridAndStore();
        return true;
    }

    /// <summary>Levels up the unit merged into; the caller removes the other one.</summary>
    public void MergeCharacter(BaseCharacter levelUpCharacter, BaseCharacter characterToDelete)
    {
        AudioManager.Play(AudioEvents.Merge);
        OnMerge?.Invoke();
        FeedbackManager.Instance?.PlayMergeFeedback(levelUpCharacter.Transform.Position + Vector3.UnitY);
        levelUpCharacter.LevelUp();
    }

    public void SwapCharacters(BaseCharacter character1, CharacterGridPlacement newCharacter1Place, BaseCharacter character2, CharacterGridPlacement newCharacter2Place)
    {
        BVAnalytics.LogEvent("swapUnit");
        PlaceCharacter(character1, newCharacter1Place);
        PlaceCharacter(character2, newCharacter2Place);
    }

    public void MoveCharacterTo(BaseCharacter character, CharacterGridPlacement newPlacement)
    {
        BVAnalytics.LogEvent("moveUnit");
        RemoveCharacterFromGrid(character);
        PlaceCharacter(character, newPlacement);
    }

    /// <summary>The cells where the unit may be dropped, columns then rows; its own origin cell is always one.</summary>
    public List<CharacterGridPlacement> GetFreePlacements(BaseCharacter character)
    {
        var placements = new List<CharacterGridPlacement>();
        for (var i = 0; i < m_CrowdDimension.X; i++)
        {
            for (var j = 0; j < m_CrowdDimension.Y; j++)
            {
                var cell = m_CharacterPlacement[i, j];
                var attached = cell.AttachedCharacter;
                var fits = attached == null || attached == character
                    ? CheckFreeSpace(character.CharacterSize, i, j, character)
                    : CheckForSameSizeAndDisposition(character, attached, i, j);
                if (fits)
                    placements.Add(cell);
            }
        }
        return placements;
    }

    /// <summary>The cell of the list nearest to the position; ties go to the earlier cell.</summary>
    public CharacterGridPlacement GetClosestPlacement(Vector3 position, List<CharacterGridPlacement> comparePlacements)
    {
        if (comparePlacements.Count == 0)
            return null;
        var best = comparePlacements[0];
        var bestDistance = Vector3.DistanceSquared(best.GridOffset.Position, position);
        for (var k = 1; k < comparePlacements.Count; k++)
        {
            var distance = Vector3.DistanceSquared(comparePlacements[k].GridOffset.Position, position);
            if (distance < bestDistance)
            {
                best = comparePlacements[k];
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Whether the footprint fits somewhere on free cells; unlike <see cref="GetFreeSpace"/> it draws nothing.</summary>
    public bool HasFreeSpace(List<Vector2Int> characterSize)
    {
        for (var i = 0; i < m_CrowdDimension.X; i++)
        {
            for (var j = 0; j < m_CrowdDimension.Y; j++)
            {
                if (CheckFreeSpace(characterSize, i, j, null))
                    return true;
            }
        }
        return false;
    }

    /// <summary>A cell drawn uniformly among those where the footprint fits on free cells, or null.</summary>
    public CharacterGridPlacement GetFreeSpace(List<Vector2Int> characterSize)
    {
        m_FreeSpaceBuffer.Clear();
        for (var i = 0; i < m_CrowdDimension.X; i++)
        {
            for (var j = 0; j < m_CrowdDimension.Y; j++)
            {
                if (CheckFreeSpace(characterSize, i, j, null))
                    m_FreeSpaceBuffer.Add(m_CharacterPlacement[i, j]);
            }
        }
        return m_FreeSpaceBuffer.Count == 0 ? null : m_FreeSpaceBuffer[RandomSource.Range(0, m_FreeSpaceBuffer.Count)];
    }

    public BaseCharacter GetCharacterOnGrid(Transform gridOffset)
    {
        foreach (var cell in m_CharacterPlacement)
        {
            if (cell.GridOffset == gridOffset && cell.AttachedCharacter != null)
                return cell.AttachedCharacter;
        }
        return null;
    }

    /// <summary>The unit's origin cell, or null.</summary>
    public CharacterGridPlacement GetCurrentPlacement(BaseCharacter character)
    {
        foreach (var cell in m_CharacterPlacement)
        {
            if (cell.IsOrigin && cell.AttachedCharacter == character)
                return cell;
        }
        return null;
    }

    public bool CheckFreeSpace(List<Vector2Int> characterSize, int x, int y, BaseCharacter ignoreCharacter)
    {
        foreach (var offset in characterSize)
        {
            var cell = new Vector2Int(x + offset.X, y + offset.Y);
            if (!IsInside(cell))
                return false;
            var attached = m_CharacterPlacement[cell.X, cell.Y].AttachedCharacter;
            if (attached != null && attached != ignoreCharacter)
                return false;
        }
        return true;
    }

    public bool CheckForSameSizeAndDisposition(BaseCharacter character, BaseCharacter characterAt, int x, int y)
    {
        if (!SameSize(character, characterAt))
            return false;
        foreach (var offset in character.CharacterSize)
        {
            var cell = new Vector2Int(x + offset.X, y + offset.Y);
            if (!IsInside(cell) || m_CharacterPlacement[cell.X, cell.Y].AttachedCharacter != characterAt)
                return false;
        }
        return true;
    }

    public bool SameSize(BaseCharacter character1, BaseCharacter character2)
    {
        var size1 = character1.CharacterSize;
        var size2 = character2.CharacterSize;
        if (size1.Count != size2.Count)
            return false;
        for (var k = 0; k < size1.Count; k++)
        {
            if (size1[k] != size2[k])
                return false;
        }
        return true;
    }

    /// <summary>Replaces the record's saved grid with the live units at their origin cells; does not store the record.</summary>
    public void SaveGrid()
    {
        var record = DataManager.Instance.Data;
        if (record == null)
            return;
        var saves = new List<CharacterSave>();
        for (var i = 0; i < m_CrowdDimension.X; i++)
        {
            for (var j = 0; j < m_CrowdDimension.Y; j++)
            {
                var cell = m_CharacterPlacement[i, j];
                if (cell.IsOrigin && cell.AttachedCharacter != null)
                    saves.Add(GetSaveCharacter(cell));
            }
        }
        record.GridSave = saves;
    }

    // A change of the board is stored at once, as a pause would store it, so that it survives the end of the process.
    private void SaveGridAndStore()
    {
        SaveGrid();
        DataManager.Instance?.PrepareSaveAndStore();
        OnBoardChanged?.Invoke();
    }

    public CharacterSave GetSaveCharacter(CharacterGridPlacement characterGridPlacement)
    {
        var character = characterGridPlacement.AttachedCharacter;
        return new CharacterSave
        {
            Id = (int)character.CharacterType,
            Level = (int)character.CharacterLevel,
            XGridPosition = characterGridPlacement.PlacementId.X,
            YGridPosition = characterGridPlacement.PlacementId.Y,
        };
    }

    private void OnStateChanged(State state)
    {
        if (state == State.INGAME)
            HandSquadToCrowd();
        else if (state == State.MENU && GameManager.IsReturnFromLevel(BaseGameManager.Instance.PreviousState))
            ResetBoard();
    }

    private void HandSquadToCrowd()
    {
        var crowd = CrowdManager.Instance;
        var follow = m_OffSetParent.GetComponent<SmoothFollow>();
        if (follow != null && crowd != null)
            follow.SetTarget(crowd.Transform);
        var squad = new List<BaseCharacter>();
        for (var i = 0; i < m_CrowdDimension.X; i++)
        {
            for (var j = 0; j < m_CrowdDimension.Y; j++)
            {
                var cell = m_CharacterPlacement[i, j];
                if (!cell.IsOrigin || cell.AttachedCharacter == null)
                    continue;
                squad.Add(cell.AttachedCharacter);
                crowd?.AddCrowdFollower(cell);
            }
        }
        CharacterManager.Instance?.SetCharacters(squad);
        crowd?.AdaptCrowdLateralClamp();
    }

    private void ResetBoard()
    {
        var follow = m_OffSetParent.GetComponent<SmoothFollow>();
        if (follow != null)
            follow.SetTarget(null);
        m_OffSetParent.LocalPosition = m_OffSet;
    }
}
