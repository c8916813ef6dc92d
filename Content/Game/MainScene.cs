using System.Numerics;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;

namespace Content.Game;

/// <summary>
/// Scene 2: the Managers object, the world with the runner and the camera rig, the UI root with the interface
/// manager, then the level, unit, block, screen and mini-game content; the roots activate together at the end.
/// </summary>
public static class MainScene
{
    public const int BuildIndex = 2;
    public const string Name = "Main";

    public static void Register() => SceneManager.Register(BuildIndex, Name, _ => Build());

    private static void Build()
    {
        var managers = InactiveRoot("Managers");
        var world = InactiveRoot("World").Transform;
        var uiRoot = InactiveRoot("UIRoot", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var player = new GameObject("Player");
        player.Transform.SetParent(world, false);
        var camera = BuildCameraRig(world, player.Transform);
        var ctx = new MainSceneContext(managers, world, uiRoot.Transform, uiRoot.AddComponent<InterfaceManager>(), player.Transform, camera);

        AddOwnManagers(ctx);
        Levels.LevelContent.Build(ctx);
        Units.UnitContent.Build(ctx);
        Blocks.BlockContent.Build(ctx);
        Screens.ScreenContent.Build(ctx);
        Levels.MiniGameScreenContent.Build(ctx);

        managers.SetActive(true);
        world.GameObject.SetActive(true);
        uiRoot.SetActive(true);
    }

    private static void AddOwnManagers(MainSceneContext ctx)
    {
        ctx.AddManager(nameof(GameManager), typeof(GameManager));
        ctx.AddManager(nameof(DataManager), typeof(DataManager));
        ctx.AddManager(nameof(FlowManager), typeof(FlowManager));
        ctx.AddManager(nameof(TransitionManager), typeof(TransitionManager));
        ctx.AddManager(nameof(TimeManager), typeof(TimeManager));
        ctx.AddManager(nameof(Library), typeof(Library));
    }

    private static Camera BuildCameraRig(Transform world, Transform player)
    {
        var rigRoot = new GameObject("CameraRig");
        rigRoot.Transform.SetParent(world, false);
        var rig = new GameObject("Rig", typeof(FollowTransform));
        rig.Transform.SetParent(rigRoot.Transform, false);
        rig.Transform.LocalPosition = new Vector3(0f, 11f, -10f);
        rig.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        var follow = rig.GetComponent<FollowTransform>();
        follow.m_Target = player;
        follow.m_UpdateType = Brelvik.Core.Commons.UpdateType.Manual;
        var cameraObject = new GameObject("MainCamera", typeof(Camera)) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var cameraManager = rigRoot.AddComponent<CameraManager>();
        cameraManager.m_FollowTransform = follow;
        cameraManager.m_Camera = cameraObject.GetComponent<Camera>();
        return cameraManager.m_Camera;
    }

    private static GameObject InactiveRoot(string name, params Type[] components)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        foreach (var type in components)
            root.AddComponent(type);
        return root;
    }
}
