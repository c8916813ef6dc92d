using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class GridSelectionTests
{
    /// <summary>The squad world with a camera looking straight down at the board, a drag surface and the selection.</summary>
    private sealed class Board : IDisposable
    {
        public Board(int columns = 5, int rows = 4)
        {
            World = new SquadWorld(columns, rows);
            var rig = new GameObject("CameraRig");
            rig.SetActive(false);
            var cameraManager = rig.AddComponent<CameraManager>();
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 10f, 0f);
            camera.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
            camera.Orthographic = true;
            camera.OrthographicSize = 5f;
            cameraManager.m_Camera = camera;
            rig.SetActive(true);
            Camera = camera;
            var surface = new GameObject("DragSurface", typeof(BoxCollider)) { Layer = SquadWorld.DragSurfaceLayer };
            var box = surface.GetComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0f, -0.05f, 0f);
            box.Size = new Vector3(14f, 0.1f, 12f);
            var controllerObject = new GameObject("Selection");
            controllerObject.SetActive(false);
            Selection = controllerObject.AddComponent<CharacterGridSelectionController>();
            Selection.m_CharacterGridManager = World.Grid;
            Selection.m_SelectionOffset = new Vector3(0f, 0.6f, 0f);
            controllerObject.SetActive(true);
            World.Step();
        }

        public SquadWorld World { get; }
        public Camera Camera { get; }
        public CharacterGridSelectionController Selection { get; }

        public Vector2 ScreenOf(int x, int y)
        {
            var point = Camera.WorldToScreenPoint(World.Grid.CharacterGrid[x, y].GridOffset.Position);
            return new Vector2(point.X, point.Y);
        }

        public Material CellMaterial(int x, int y) => World.Grid.CharacterGrid[x, y].SquareBehaviour.m_Renderer.SharedMaterial;

        public void Drag(int fromX, int fromY, int toX, int toY)
        {
            Selection.OnPress(ScreenOf(fromX, fromY));
            Selection.OnMove(ScreenOf(toX, toY), Vector2.Zero);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void DraggingOverATwinLightsTheMergeAndTheReleaseMerges()
    {
        using var board = new Board();
        var w = board.World;
        var dragged = w.Place(CharacterType.Shooter, 0, 0);
        var twin = w.Place(CharacterType.Shooter, 3, 2);
        board.Drag(0, 0, 3, 2);
        Assert.Same(dragged, board.Selection.m_CurrentSelectedCharacter);
        Assert.Equal("Merge", board.CellMaterial(3, 2).Name);
        board.Selection.OnRelease(board.ScreenOf(3, 2));
        w.Step();
        Assert.Equal(2f, twin.CharacterLevel);
        Assert.True(dragged == null);
        Assert.Null(board.Selection.m_CurrentSelectedCharacter);
        Assert.Equal("Default", board.CellMaterial(3, 2).Name);
    }

    [Fact]
    public void DraggingOverAnotherKindLightsItLikeAMoveAndTheOldCellGoesBackToDefault()
    {
        using var board = new Board();
        var w = board.World;
        w.Place(CharacterType.Shooter, 0, 0);
        w.Place(CharacterType.Bomber, 3, 2);
        board.Drag(0, 0, 1, 1);
        Assert.Equal("Selected", board.CellMaterial(1, 1).Name);
        board.Selection.OnMove(board.ScreenOf(3, 2), Vector2.Zero);
        Assert.Equal("Selected", board.CellMaterial(3, 2).Name);
        Assert.Equal("Default", board.CellMaterial(1, 1).Name);
    }

    [Fact]
    public void APressAndReleaseWithoutAMoveSettlesTheUnitOnItsCell()
    {
        using var board = new Board();
        var w = board.World;
        var unit = w.Place(CharacterType.Shooter, 2, 1);
        board.Selection.OnPress(board.ScreenOf(2, 1));
        Assert.Equal(0.6f, unit.Transform.Position.Y, 3);
        board.Selection.OnRelease(board.ScreenOf(2, 1));
        w.StepSeconds(0.5f);
        Assert.Same(unit, w.At(2, 1));
        Assert.Equal(w.Grid.CharacterGrid[2, 1].GridOffset.Position, unit.Transform.Position);
        Assert.Single(w.Record.GridSave);
    }

    [Fact]
    public void AdditionalHighlightsPastTheBoardEdgeLightOnlyTheCellsInside()
    {
        using var board = new Board(columns: 3, rows: 3);
        var w = board.World;
        var medic = w.Place(CharacterType.Medic, 1, 1);
        var heal = new Material("Unlit/Transparent") { Name = "Heal" };
        medic.m_GridAdditionalHighlight = new[] { new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(-1, 0), new Vector2Int(0, -1) };
        medic.m_AdditionalHighlightMaterial = heal;
        board.Drag(1, 1, 2, 2);
        Assert.Equal("Selected", board.CellMaterial(2, 2).Name);
        Assert.Same(heal, board.CellMaterial(1, 2));
        Assert.Same(heal, board.CellMaterial(2, 1));
        board.Selection.OnMove(board.ScreenOf(0, 0), Vector2.Zero);
        Assert.Equal("Default", board.CellMaterial(2, 2).Name);
        Assert.Equal("Default", board.CellMaterial(1, 2).Name);
        Assert.Equal("Default", board.CellMaterial(2, 1).Name);
        Assert.Same(heal, board.CellMaterial(1, 0));
    }

    [Theory]
    [InlineData(State.INGAME)]
    [InlineData(State.SELECT_UNIT)]
    [InlineData(State.WIN)]
    public void NothingIsPickedOutsideTheMenuAndTheMergeTutorial(State state)
    {
        using var board = new Board();
        board.World.Place(CharacterType.Shooter, 0, 0);
        board.World.Game.Enter(state);
        board.Selection.OnPress(board.ScreenOf(0, 0));
        Assert.Null(board.Selection.m_CurrentSelectedCharacter);
    }

    [Fact]
    public void AUnitHeldWhenTheMenuIsLeftGoesBackToItsCell()
    {
        using var board = new Board();
        var w = board.World;
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        board.Drag(0, 0, 4, 3);
        w.Game.Enter(State.INGAME);
        w.StepSeconds(0.5f);
        Assert.Null(board.Selection.m_CurrentSelectedCharacter);
        Assert.Same(unit, w.At(0, 0));
        Assert.Equal(w.Grid.CharacterGrid[0, 0].GridOffset.Position, unit.Transform.Position);
        Assert.Equal("Default", board.CellMaterial(4, 3).Name);
    }
}
