using System.Numerics;
using Engine;
using Game.Tests.Units;
using tamsori.KLX;

namespace Game.Tests.Runner;

/// <summary>A merge grid in a run scene and units put on its cells, each following its cell in the crowd.</summary>
public sealed class CrowdSquad
{
    private readonly BaseCharacter m_Template = SquadWorld.Template(CharacterType.Shooter);

    public CrowdSquad(RunScene scene, int columns = 5, int rows = 4)
    {
        Scene = scene;
        var cells = new GameObject("GridRoot");
        Grid = scene.Add<CharacterGridManager>();
        Grid.m_CrowdDimension = new Vector2Int(columns, rows);
        Grid.m_GridOffsetTemplate = Templates.Build(() => new GameObject("Cell"));
        Grid.m_OffSetParent = cells.Transform;
    }

    public RunScene Scene { get; }
    public CharacterGridManager Grid { get; }

    /// <summary>A unit standing on the cell and following it; the clamp is then adapted as at a run start.</summary>
    public BaseCharacter Join(int x, int y)
    {
        var cell = Grid.CharacterGrid[x, y];
        var unit = EngineObject.Instantiate(m_Template, cell.GridOffset.Position, Quaternion.Identity);
        unit.m_GridPosition = new Vector2Int(x, y);
        cell.SetCharacter(unit);
        cell.SetOrigin(true);
        Scene.Crowd.AddCrowdFollower(cell);
        Scene.Crowd.AdaptCrowdLateralClamp();
        return unit;
    }
}
