using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class MergeGridTests
{
    private static Vector3 CellPosition(SquadWorld w, int x, int y) => w.Grid.CharacterGrid[x, y].GridOffset.Position;

    private static (int Id, int Level, int X, int Y)[] Saved(SquadWorld w) =>
        w.Record.GridSave.Select(s => (s.Id, s.Level, s.XGridPosition, s.YGridPosition)).ToArray();

    [Fact]
    public void CellsAreLaidOutAroundTheParentColumnsThenRows()
    {
        using var w = new SquadWorld(columns: 4, rows: 3);
        Assert.Equal(new Vector3(-2f, 0f, -1f), CellPosition(w, 0, 0));
        Assert.Equal(new Vector3(1f, 0f, 1f), CellPosition(w, 3, 2));
        Assert.Equal(new Vector2Int(3, 2), w.Grid.CharacterGrid[3, 2].PlacementId);
    }

    [Fact]
    public void AnEmptySaveGivesTheStartSquadWithoutSavingIt()
    {
        using var w = new SquadWorld();
        w.Grid.LoadGridSave();
        w.Step();
        Assert.Equal(CharacterType.Lead, w.At(2, 2).CharacterType);
        Assert.Equal(CharacterType.Shooter, w.At(1, 1).CharacterType);
        Assert.Equal(CharacterType.Shooter, w.At(4, 1).CharacterType);
        Assert.Empty(w.Record.GridSave);
    }

    [Fact]
    public void ASavedGridIsRebuiltWithItsLevelsAndAnEntryThatNoLongerFitsMovesToAFreeCell()
    {
        using var w = new SquadWorld(columns: 3, rows: 3);
        w.Record.GridSave.Add(new CharacterSave { Id = (int)CharacterType.Medic, Level = 3, XGridPosition = 0, YGridPosition = 1 });
        w.Record.GridSave.Add(new CharacterSave { Id = (int)CharacterType.Shooter, Level = 2, XGridPosition = 0, YGridPosition = 1 });
        w.Record.GridSave.Add(new CharacterSave { Id = (int)CharacterType.Bomber, Level = 1, XGridPosition = 7, YGridPosition = 7 });
        w.Grid.LoadGridSave();
        w.Step();
        var medic = w.At(0, 1);
        Assert.Equal(CharacterType.Medic, medic.CharacterType);
        Assert.Equal(3f, medic.CharacterLevel);
        Assert.Equal(120f, medic.MaxLife);
        var placed = w.Grid.CharacterGrid.Cast<CharacterGridPlacement>().Where(c => c.IsOrigin && c.AttachedCharacter != null).ToList();
        Assert.Equal(3, placed.Count);
        Assert.Contains(placed, c => c.AttachedCharacter.CharacterType == CharacterType.Shooter && c.AttachedCharacter.CharacterLevel == 2f);
        Assert.Contains(placed, c => c.AttachedCharacter.CharacterType == CharacterType.Bomber);
    }

    [Fact]
    public void DroppingOnATwinMergesIntoTheUnitDroppedOn()
    {
        using var w = new SquadWorld();
        var stays = w.Place(CharacterType.Shooter, 1, 1, 2);
        var dragged = w.Place(CharacterType.Shooter, 3, 2, 2);
        var merges = 0;
        w.Grid.OnMerge += () => merges++;
        w.Grid.TryPlaceCharacterAt(dragged, CellPosition(w, 1, 1) + new Vector3(0.2f, 0.6f, 0f));
        w.Step();
        Assert.Equal(1, merges);
        Assert.Same(stays, w.At(1, 1));
        Assert.Equal(3f, stays.CharacterLevel);
        Assert.Null(w.At(3, 2));
        Assert.True(dragged == null);
        Assert.Equal(new[] { ((int)CharacterType.Shooter, 3, 1, 1) }, Saved(w));
    }

    [Fact]
    public void ADirectMergeRaisesOnMergeBeforeTheLevelUp()
    {
        using var w = new SquadWorld();
        var stays = w.Place(CharacterType.Shooter, 1, 1);
        var other = w.Place(CharacterType.Shooter, 3, 2);
        var levelAtMerge = -1f;
        w.Grid.OnMerge += () => levelAtMerge = stays.CharacterLevel;

        w.Grid.MergeCharacter(stays, other);

        Assert.Equal(1f, levelAtMerge);
        Assert.Equal(2f, stays.CharacterLevel);
    }

    [Theory]
    [InlineData(CharacterType.Medic, 1f)]
    [InlineData(CharacterType.Shooter, 2f)]
    public void DroppingOnAnotherKindOrLevelSwaps(CharacterType otherType, float otherLevel)
    {
        using var w = new SquadWorld();
        var other = w.Place(otherType, 1, 1, otherLevel);
        var dragged = w.Place(CharacterType.Shooter, 3, 2);
        w.Grid.TryPlaceCharacterAt(dragged, CellPosition(w, 1, 1));
        w.StepSeconds(0.5f);
        Assert.Same(dragged, w.At(1, 1));
        Assert.Same(other, w.At(3, 2));
        Assert.Equal(new Vector2Int(3, 2), other.GridPosition);
        Assert.Equal(CellPosition(w, 3, 2), other.Transform.Position);
    }

    [Fact]
    public void AWideUnitDroppedWhereItDoesNotFitGoesToTheNearestCellWhereItFits()
    {
        using var w = new SquadWorld(columns: 3, rows: 2, configureLibrary: library =>
            library.CharacterTypeDictionary[CharacterType.Shield] = SquadWorld.Template(CharacterType.Shield, Vector2Int.Zero, new Vector2Int(1, 0)));
        var shield = w.Place(CharacterType.Shield, 0, 0);
        w.Place(CharacterType.Medic, 1, 1);
        w.Grid.TryPlaceCharacterAt(shield, CellPosition(w, 2, 1));
        Assert.Same(shield, w.At(1, 0));
        Assert.Same(shield, w.At(2, 0));
        Assert.True(w.Grid.CharacterGrid[1, 0].IsOrigin);
        Assert.False(w.Grid.CharacterGrid[2, 0].IsOrigin);
        Assert.Null(w.At(0, 0));
        Assert.Equal(new[] { ((int)CharacterType.Shield, 1, 1, 0), ((int)CharacterType.Medic, 1, 1, 1) }, Saved(w));
    }

    [Fact]
    public void TiesGoToTheEarlierCellInColumnThenRowOrder()
    {
        using var w = new SquadWorld();
        var cells = new List<CharacterGridPlacement> { w.Grid.CharacterGrid[1, 0], w.Grid.CharacterGrid[0, 1] };
        var between = (CellPosition(w, 1, 0) + CellPosition(w, 0, 1)) / 2f;
        Assert.Same(cells[0], w.Grid.GetClosestPlacement(between, cells));
    }

    [Fact]
    public void AnEmptyFootprintStillCoversItsOriginCell()
    {
        using var w = new SquadWorld(configureLibrary: library =>
            library.CharacterTypeDictionary[CharacterType.Bomber].m_CharacterSize.Clear());
        var bought = w.Grid.AddCharacterOnGrid(w.Library.CharacterTypeDictionary[CharacterType.Bomber]);
        Assert.NotNull(bought);
        Assert.Single(w.Record.GridSave);
        Assert.Same(bought, w.At(bought.GridPosition.X, bought.GridPosition.Y));
    }

    [Theory]
    [InlineData(CharacterType.Shooter, true)]
    [InlineData(CharacterType.Shield, true)]
    [InlineData(CharacterType.Lead, false)]
    public void AnyUnitButTheLeadCanBeTakenOffTheBoardAndTheRecordKeepsTheRest(CharacterType type, bool removed)
    {
        using var w = new SquadWorld(configureLibrary: library =>
            library.CharacterTypeDictionary[CharacterType.Shield] = SquadWorld.Template(CharacterType.Shield, Vector2Int.Zero, new Vector2Int(1, 0)));
        var unit = w.Place(type, 1, 0);
        w.Place(CharacterType.Medic, 4, 3);
        w.Grid.SaveGrid();
        var changes = 0;
        w.Grid.OnBoardChanged += () => changes++;

        Assert.Equal(removed, w.Grid.RemoveCharacter(unit));
        w.Step();

        Assert.Equal(removed, unit == null);
        Assert.Equal(removed ? 1 : 2, w.Record.GridSave.Count);
        Assert.Equal(removed ? 1 : 0, changes);
        Assert.Equal(!removed, w.At(1, 0) != null);
    }

    [Fact]
    public void AFullBoardTakesNoPurchase()
    {
        using var w = new SquadWorld(columns: 2, rows: 1);
        w.Place(CharacterType.Shooter, 0, 0);
        w.Place(CharacterType.Medic, 1, 0);
        w.Grid.SaveGrid();
        Assert.Null(w.Grid.GetFreeSpace(new List<Vector2Int> { Vector2Int.Zero }));
        Assert.Null(w.Grid.AddCharacterOnGrid(w.Library.CharacterTypeDictionary[CharacterType.Bomber]));
        Assert.Equal(2, w.Record.GridSave.Count);
    }

    [Fact]
    public void ARunHandsTheSquadToTheCrowdAndAReturnResetsTheBoard()
    {
        using var w = new SquadWorld();
        var follow = w.Grid.m_OffSetParent.GameObject.AddComponent<Brelvik.Widgets.SmoothFollow>();
        var crowd = new GameObject("Crowd", typeof(CrowdManager)).GetComponent<CrowdManager>();
        w.Place(CharacterType.Shooter, 0, 0);
        w.Place(CharacterType.Lead, 2, 2);
        w.Game.Enter(State.INGAME);
        Assert.Same(crowd.Transform, follow.m_Target);
        Assert.Equal(new[] { CharacterType.Shooter, CharacterType.Lead }, w.Characters.Characters.Select(c => c.CharacterType));
        Assert.Equal(2, crowd.Followers.Count);
        w.Grid.m_OffSetParent.LocalPosition = new Vector3(0f, 0f, 30f);
        w.Game.Enter(State.MENU);
        Assert.Null(follow.m_Target);
        Assert.Equal(Vector3.Zero, w.Grid.m_OffSetParent.LocalPosition);
    }
}
