/*
 * Builds the merge grid's objects and wires them by their fields. Build puts the cells' parent and
 * a trigger box for dragging under the world, then adds the grid manager and the selection
 * controller. The selection holds a reference to the grid manager, so the grid is made first, with
 * its cell from BuildCellTemplate. UnitRemovalContent looks the selection controller up among the
 * managers, so it must run after Build to link its target.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>The merge grid: its cell template "GridCell", the cells' parent "GridRoot", the drag surface and the selection.</summary>
public static class GridContent
{
    private static readonly Vector2Int s_Dimension = new(5, 4);

    public static void Build(MainSceneContext ctx)
    {
        var gridRoot = new GameObject("GridRoot", typeof(SmoothFollow));
        gridRoot.Transform.SetParent(ctx.World, false);
        var follow = gridRoot.GetComponent<SmoothFollow>();
        follow.m_SmoothPosition = 40f;
        follow.m_SmoothRotation = 0.125f;

        var dragSurface = new GameObject("DragSurface", typeof(BoxCollider)) { Layer = UnitLayers.CharacterGrid };
        dragSurface.Transform.SetParent(ctx.World, false);
        dragSurface.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        var surface = dragSurface.GetComponent<BoxCollider>();
        surface.IsTrigger = true;
        surface.Center = new Vector3(0f, -0.05f, 0f);
        // Centred 0.05 down with a height of 0.1, the box has its top face at y = 0; with the
        // object at z = -0.5, its depth of 12 runs from z = -6.5 to 5.5 under the world.
        surface.Size = new Vector3(14f, 0.1f, 12f);

        var grid = ctx.AddManager(nameof(CharacterGridManager), typeof(CharacterGridManager)).GetComponent<CharacterGridManager>();
        grid.m_CrowdDimension = s_Dimension;
        grid.m_GridOffsetTemplate = BuildCellTemplate();
        grid.m_OffsetSpace = 1f;
        grid.m_OffSetParent = gridRoot.Transform;

        var selection = ctx.AddManager(nameof(CharacterGridSelectionController), typeof(CharacterGridSelectionController))
            .GetComponent<CharacterGridSelectionController>();
        selection.m_CharacterGridManager = grid;
        selection.m_SelectionOffset = new Vector3(0f, 0.6f, 0f);
    }

    private static GameObject BuildCellTemplate() => Templates.Build(() =>
    {
        var cell = new GameObject("GridCell", typeof(BoxCollider), typeof(GridSquareBehaviour)) { Layer = UnitLayers.Grid };
        var collider = cell.GetComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1f, 0.1f, 1f);
        var plane = PrimitiveMeshes.CreateObject(PrimitiveType.Plane, "Plane");
        plane.Transform.SetParent(cell.Transform, false);
        // Lifted 0.02 above the cell's origin, still inside the collider, whose top is at 0.05.
        plane.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        plane.Transform.LocalScale = new Vector3(0.092f, 1f, 0.092f);
        var square = cell.GetComponent<GridSquareBehaviour>();
        square.m_Renderer = plane.GetComponent<MeshRenderer>();
        square.m_DefaultMaterial = Materials.Transparent("M_CellDefault", Palette.Hex(0xFFFFFF, 0.25f));
        square.m_SelectedMaterial = Materials.Transparent("M_CellSelected", Palette.Play with { A = 0.6f });
        square.m_SwapMaterial = Materials.Transparent("M_CellSwap", Palette.Gold with { A = 0.6f });
        square.m_MergeMaterial = Materials.Transparent("M_CellMerge", Palette.Buy with { A = 0.7f });
        // Starts on the material the square holds as its default, so a new cell shows no
        // highlight.
        square.m_Renderer.SharedMaterial = square.m_DefaultMaterial;
        return cell;
    });
}
