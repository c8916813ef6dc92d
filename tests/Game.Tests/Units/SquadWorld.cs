using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Units;

/// <summary>The game manager without its start-up (frame rate, first state, music, store); a test sets the state.</summary>
public class TestGameManager : GameManager
{
    protected override void OnStart()
    {
    }

    public void Enter(State state) => ChangeState(state);
}

/// <summary>
/// A world with the squad's managers: a game manager, a data manager with a fresh record, unit templates of every kind (default data,
/// one-cell footprints unless given), a merge grid of the given size and the unit registries; cells and units
/// carry trigger colliders on the layers the grid selection casts at.
/// </summary>
public sealed class SquadWorld : IDisposable
{
    public const int GridLayer = 9;
    public const int CharacterLayer = 10;
    public const int DragSurfaceLayer = 11;

    private readonly TestWorld m_World;

    public SquadWorld(int columns = 5, int rows = 4, Action<CharacterLibraryManager> configureLibrary = null)
    {
        m_World = TestWorld.Create();
        LayerMask.Define(GridLayer, "Grid");
        LayerMask.Define(CharacterLayer, "Character");
        LayerMask.Define(DragSurfaceLayer, "CharacterGrid");
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        Add<DataManager>(managers);
        Game = Add<TestGameManager>(managers);
        Units = Add<UnitManager>(managers);
        Characters = Add<CharacterManager>(managers);
        Library = Add<CharacterLibraryManager>(managers);
        foreach (var type in Enum.GetValues<CharacterType>())
            Library.CharacterTypeDictionary.Add(type, Template(type));
        configureLibrary?.Invoke(Library);
        var cellParent = new GameObject("GridRoot");
        Grid = Add<CharacterGridManager>(managers);
        Grid.m_CrowdDimension = new Vector2Int(columns, rows);
        Grid.m_GridOffsetTemplate = CellTemplate();
        Grid.m_OffSetParent = cellParent.Transform;
        managers.SetActive(true);
        Step();
    }

    public TestGameManager Game { get; }
    public UnitManager Units { get; }
    public CharacterManager Characters { get; }
    public CharacterLibraryManager Library { get; }
    public CharacterGridManager Grid { get; }
    public Data Record => Data.Instance;

    public void Step(int frames = 1) => m_World.Step(frames);

    public void StepSeconds(float seconds) => m_World.StepSeconds(seconds);

    /// <summary>A unit of the kind created on the cell, at the level, after its first frame.</summary>
    public BaseCharacter Place(CharacterType type, int x, int y, float level = 1f)
    {
        var unit = Grid.CreateAndPlaceCharacter(Library.CharacterTypeDictionary[type], Grid.CharacterGrid[x, y], false);
        unit.m_CharacterLevel = level;
        Step();
        unit.ComputeStats();
        return unit;
    }

    public BaseCharacter At(int x, int y) => Grid.CharacterGrid[x, y].AttachedCharacter;

    /// <summary>A template of the kind with default data, a "Visual" model and the given footprint (one cell when none).</summary>
    public static BaseCharacter Template(CharacterType type, params Vector2Int[] footprint) => Templates.Build(() =>
    {
        var root = new GameObject("Unit_" + type, typeof(CrowdFollower)) { Layer = CharacterLayer };
        var body = root.AddComponent<SphereCollider>();
        body.IsTrigger = true;
        body.Radius = 0.3f;
        body.Center = new Vector3(0f, 0.5f, 0f);
        var unit = (BaseCharacter)root.AddComponent(type switch
        {
            CharacterType.Medic => typeof(MedicUnit),
            CharacterType.Shield => typeof(ShieldCharacter),
            CharacterType.TripleShoot => typeof(TripleShootCharacter),
            CharacterType.Bomber => typeof(BomberCharacter),
            CharacterType.Lead => typeof(LeadCharacter),
            _ => typeof(ShootCharacter),
        });
        unit.m_UnitData = type == CharacterType.Medic ? new MedicUnitData() : new ShooterUnitData();
        unit.m_CharacterType = type;
        unit.m_CharacterSize = footprint.Length == 0 ? new List<Vector2Int> { Vector2Int.Zero } : footprint.ToList();
        var visual = new GameObject("Visual");
        visual.Transform.SetParent(root.Transform, false);
        unit.m_Visual = visual.Transform;
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(root.Transform, false);
        if (unit is ShootCharacter shooter)
            shooter.m_BulletSpawnTransform = muzzle.Transform;
        return root;
    }).GetComponent<BaseCharacter>();

    private static GameObject CellTemplate() => Templates.Build(() =>
    {
        var cell = new GameObject("Cell", typeof(MeshRenderer), typeof(GridSquareBehaviour), typeof(BoxCollider)) { Layer = GridLayer };
        var collider = cell.GetComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1f, 0.1f, 1f);
        var square = cell.GetComponent<GridSquareBehaviour>();
        square.m_Renderer = cell.GetComponent<MeshRenderer>();
        square.m_DefaultMaterial = new Material("Unlit/Transparent") { Name = "Default" };
        square.m_SelectedMaterial = new Material("Unlit/Transparent") { Name = "Selected" };
        square.m_SwapMaterial = new Material("Unlit/Transparent") { Name = "Swap" };
        square.m_MergeMaterial = new Material("Unlit/Transparent") { Name = "Merge" };
        square.m_Renderer.SharedMaterial = square.m_DefaultMaterial;
        return cell;
    });

    private static T Add<T>(GameObject managers) where T : Component
    {
        var child = new GameObject(typeof(T).Name);
        child.Transform.SetParent(managers.Transform, false);
        return child.AddComponent<T>();
    }

    public void Dispose() => m_World.Dispose();
}
