using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Game.Tests.GameFlow;
using Game.Tests.Units;
using tamsori.KLX;

namespace Game.Tests.Runner;

/// <summary>
/// A small run: the record (stored first when a level is given), a game manager whose state the test sets, the
/// library, the unit list, and the runner at the origin with its movers and crowd. Whatever else a test needs it
/// adds before <see cref="Start"/>.
/// </summary>
public sealed class RunScene : ManagersScene
{
    public const int RunnerLayer = 15;

    public RunScene(int? savedLevel = null) : base(savedLevel)
    {
        Add<DataManager>();
        Game = Add<TestGameManager>();
        Library = Add<Library>();
        Units = Add<UnitManager>();

        PlayerObject = new GameObject("Player") { Tag = "Player", Layer = RunnerLayer };
        PlayerObject.SetActive(false);
        var forward = PlayerObject.AddComponent<MoveForward>();
        forward.m_ForwardSpeed = 8f;
        forward.m_AccelerationSpeed = 16f;
        forward.m_DecelerationSpeed = 16f;
        var lateral = PlayerObject.AddComponent<MoveLateral>();
        Player = PlayerObject.AddComponent<PlayerBehaviour>();
        Player.m_MoveForward = forward;
        Player.m_MoveLateral = lateral;
        var trigger = PlayerObject.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        var crowd = new GameObject("Crowd");
        crowd.Transform.SetParent(PlayerObject.Transform, false);
        Crowd = crowd.AddComponent<CrowdManager>();
    }

    public TestGameManager Game { get; }
    public Library Library { get; }
    public UnitManager Units { get; }
    public GameObject PlayerObject { get; }
    public PlayerBehaviour Player { get; }
    public CrowdManager Crowd { get; }

    /// <summary>Activates the managers, then the runner, and runs one frame.</summary>
    public RunScene Start()
    {
        Managers.SetActive(true);
        PlayerObject.SetActive(true);
        Step();
        return this;
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public void Enter(State state) => Game.Enter(state);

    /// <summary>A trigger box on the default layer at <paramref name="position"/> carrying the given components.</summary>
    public static GameObject Trigger(string name, Vector3 position, params Type[] components)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(12f, 4f, 1f);
        box.IsTrigger = true;
        foreach (var type in components)
            go.AddComponent(type);
        return go;
    }

    /// <summary>A collider tagged like the squad's units, standing at <paramref name="position"/>.</summary>
    public static GameObject Unit(Vector3 position)
    {
        var go = new GameObject("Unit") { Tag = "Player" };
        go.Transform.Position = position;
        var body = go.AddComponent<SphereCollider>();
        body.Radius = 0.3f;
        body.IsTrigger = true;
        return go;
    }
}
