using System.Numerics;
using Brelvik.Core.Commons;
using Brelvik.Haptics;
using Brelvik.Localization;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Brelvik.Widgets;
using Content.Audio;
using Content.Game.Audio;
using Content.Game.Managers;
using Content.Game.Scenes;
using Engine;
using tamsori.KLX;

namespace Content.Game;

/// <summary>
/// Scene 2: the Managers object, the world with the runner and the camera rig, the UI root with the interface
/// manager and the transition, then the level, unit, block, screen and mini-game content. It is built in steps, one a
/// frame behind the loading screen or the cinematic (the sounds are synthesised on worker threads meanwhile); its
/// roots activate together once it replaces the loaded scene, Managers first, so each creation hook sees it whole.
/// </summary>
public static class MainScene
{
    public const int BuildIndex = 2;
    public const string Name = "Main";

    private const int UIRootSortingOrder = 0;
    private const int FollowingHandSortingOrder = 90;
    private static readonly Vector3 RunPose = new(0f, 11f, -10f);
    private static readonly Vector3 RunPitch = new(30f, 0f, 0f);
    // Back and lower than straight over the grid: from nearer the top the wide lens tips the side units outwards.
    private static readonly Vector3 MenuPose = new(0f, 7.8f, -5.6f);
    private static readonly Vector3 MenuPitch = new(58f, 0f, 0f);

    private const float BuildSteps = 7f;

    public static void Register() => SceneManager.RegisterInSteps(BuildIndex, Name, Build);

    private static IEnumerable<float> Build()
    {
        GameAudio.MakeSamplesInBackground();
        var managers = Inactive(new GameObject("Managers"));
        var world = Inactive(new GameObject("World")).Transform;
        var uiRoot = Inactive(SceneParts.OverlayCanvas("UIRoot", UIRootSortingOrder));
        var player = new GameObject("Player");
        player.Transform.SetParent(world, false);
        var camera = BuildCameraRig(world, player.Transform);
        var ctx = new MainSceneContext(managers, world, uiRoot.Transform, uiRoot.AddComponent<InterfaceManager>(), player.Transform, camera);
        // The audio manager is the first manager created; it is given its sounds last, when they are made.
        var audioManager = ctx.AddManager("AudioManager");
        AddOwnManagers(ctx);
        BuildWorld(world);
        yield return 1 / BuildSteps;
        foreach (var built in Levels.LevelContent.Build(ctx))
            yield return (1 + built) / BuildSteps;
        foreach (var built in Units.UnitContent.Build(ctx))
            yield return (2 + built) / BuildSteps;
        Blocks.BlockContent.Build(ctx);
        yield return 4 / BuildSteps;
        Screens.ScreenContent.Build(ctx);
        yield return 5 / BuildSteps;
        Levels.MiniGameScreenContent.Build(ctx);
        yield return 6 / BuildSteps;

        AudioManagerContent.AddTo(audioManager);
        managers.SetActive(true);
        world.GameObject.SetActive(true);
        uiRoot.SetActive(true);
        yield return 1f;
    }

    /// <summary>
    /// In creation order: sound and haptics before the record (which switches them), the record before everything
    /// that reads it, the game manager before every state listener. The order of their per-frame work is not this
    /// one but <see cref="FrameOrder"/>'s.
    /// </summary>
    private static void AddOwnManagers(MainSceneContext ctx)
    {
        ctx.AddManager(nameof(HapticsManager), typeof(HapticsManager));
        var localization = ctx.AddManager(nameof(LocalizationEngine)).AddComponent<LocalizationEngine>();
        localization.m_LocalizationCSV = Resources.Load<TextAsset>("Localization");
        ctx.AddManager(nameof(DataManager), typeof(DataManager));
        ctx.AddManager(nameof(RemoteConfigManager), typeof(RemoteConfigManager));
        ctx.AddManager(nameof(GameManager), typeof(GameManager));
        ctx.AddManager(nameof(FlowManager), typeof(FlowManager));
        TransitionContent.AddTo(ctx.AddManager(nameof(TransitionManager)), ctx.UIRoot);
        ctx.AddManager(nameof(TimeManager), typeof(TimeManager));
        ctx.AddManager(nameof(EventManager), typeof(EventManager));
        ctx.AddManager(nameof(BossCinematicManager), typeof(BossCinematicManager));
        LibraryContent.Configure(ctx.AddManager(nameof(Library)).AddComponent<Library>());
        ctx.AddManager(nameof(ControlsManager), typeof(ControlsManager));
        ctx.AddManager(nameof(AdDisplayer), typeof(AdDisplayer));
        AddFollowingHand(ctx);
        SceneParts.EventSystem(ctx.Managers.Transform);
    }

    /// <summary>The development hand that follows the finger, off until its cheat switches it on.</summary>
    private static void AddFollowingHand(MainSceneContext ctx)
    {
        var canvas = SceneParts.NestedCanvas("FollowingHandCanvas", FollowingHandSortingOrder, ctx.UIRoot);
        var hand = SceneParts.Box("Hand", canvas.Transform, 540f, 960f, 120f, 120f, Color.White with { A = 0.8f });
        hand.Enabled = false;
        var follower = ctx.AddManager(nameof(FollowingHandUI)).AddComponent<FollowingHandUI>();
        follower.m_AutoActive = false;
        follower.m_HandParentTransform = hand.Transform;
        follower.m_HandImage = hand;
    }

    private static void BuildWorld(Transform world)
    {
        SceneParts.Sun(world);
        SceneParts.Primitive(PrimitiveType.Plane, "Ground", world, new Vector3(0f, -0.6f, 60f), new Vector3(200f, 1f, 400f), Palette.Grass);
    }

    /// <summary>The rig's scene pose is the run pose: the camera manager takes it as the follow offset.</summary>
    private static Camera BuildCameraRig(Transform world, Transform player)
    {
        var rigRoot = new GameObject("CameraRig");
        rigRoot.Transform.SetParent(world, false);
        var rig = new GameObject("Rig");
        rig.Transform.SetParent(rigRoot.Transform, false);
        rig.Transform.LocalPosition = RunPose;
        rig.Transform.LocalEulerAngles = RunPitch;
        var follow = rig.AddComponent<FollowTransform>();
        follow.m_Target = player;
        follow.m_UpdateType = UpdateType.Manual;
        follow.m_OffsetDivider = new Vector3(2f, 1f, 1f);
        follow.m_SmoothPosition = 0.1f;

        var cameraObject = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 250f;
        camera.BackgroundColor = Palette.Sky;
        var fov = cameraObject.AddComponent<HorizontalFOVLock>();
        fov.m_HorizontalFoV = 46f;
        fov.m_UseReferenceRatio = true;
        var shaker = cameraObject.AddComponent<Shaker>();
        shaker.m_UseProjectionMatrix = false;
        shaker.m_Camera = camera;

        var cameraManager = rigRoot.AddComponent<CameraManager>();
        cameraManager.m_FollowTransform = follow;
        cameraManager.m_Camera = camera;
        cameraManager.m_Shaker = shaker;
        cameraManager.m_MenuLocalPosition = MenuPose;
        cameraManager.m_MenuLocalEulerAngles = MenuPitch;
        return camera;
    }

    private static GameObject Inactive(GameObject root)
    {
        root.SetActive(false);
        return root;
    }
}
