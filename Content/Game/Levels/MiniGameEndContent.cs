using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>
/// The end of a mini-game level: a run-out with the end-of-level trigger, the bully waiting to be thrown by the
/// fireball, the best-distance flag, and three recycled groups of ten numbered platforms with a chest each.
/// </summary>
public static class MiniGameEndContent
{
    public const string Name = "MiniGameEnd";
    public const string BullyTag = "Bully";
    private const float RunOutLength = 30f;
    private const float GroupLength = 100f;
    private const int GroupCount = 3;
    private const float BullyZ = 24f;
    private const float DistanceFromMultiplier = 6f;
    private const float PlatformLength = EndMultiplierController.MULTIPLIER_LENGHT;
    private static readonly uint[] PlatformColors =
        { 0xFFE082, 0xFFD54F, 0xFFCA28, 0xFFB74D, 0xFFA726, 0xFF9800, 0xFF8A65, 0xFF7F50, 0xFF7447, 0xFF7043 };

    public static LevelBrick Build()
    {
        var root = new GameObject(Name);
        var brick = root.AddComponent<LevelBrick>();
        brick.m_LevelBrickTypeIndex = (int)LevelBrickTypes.End;
        brick.m_EndBrickTransform = TrackParts.Empty(root.Transform, "End", new Vector3(0f, 0f, RunOutLength + GroupCount * GroupLength)).Transform;
        TrackParts.FloorAndRails(root.Transform, RunOutLength, WorldPalette.TrackA);
        var t = root.Transform;

        TrackParts.TriggerBox(t, "EndLevelTrigger", 4f, new Vector3(TrackParts.TrackWidth, 4f, 1f)).GameObject.AddComponent<EndLevelTrigger>();

        var bully = BuildBully(t);
        var cameras = BuildCameras(t, bully.Transform);
        var miniGame = TrackParts.Empty(t, "MiniGame", Vector3.Zero).AddComponent<EndLevelMiniGameManager>();
        miniGame.m_StarIcon = Templates.Build(StarIcon);
        miniGame.m_FireballTemplate = Templates.Build(Fireball).GetComponent<MiniGameFireball>();
        miniGame.m_BullyCharacter = bully;
        miniGame.m_UnitMergeVirtualCamera = cameras[CameraType.RankUnitMerge];
        miniGame.m_FireballCreationVirtualCamera = cameras[CameraType.FireballCreation];
        miniGame.m_FireballEjectionVirtualCamera = cameras[CameraType.FireballEjection];
        miniGame.m_MinMax = new Vector2(0f, 30f);
        miniGame.m_MinFireballOffset = new Vector3(0f, 2f, 3f);
        miniGame.m_MaxFireballOffset = new Vector3(0f, 3.5f, 4.5f);
        miniGame.m_MinMaxSize = new Vector2(0.6f, 3f);
        miniGame.m_FireballEjectionCurve = EaseInQuad();

        var bestRoot = TrackParts.Empty(t, "BestScoreRoot", new Vector3(0f, 0f, BullyZ + DistanceFromMultiplier - EndMultiplierController.CHARACTER_SIZE));
        var best = BuildBestScore(bestRoot.Transform);

        var controller = TrackParts.Empty(t, "EndMultiplier", Vector3.Zero).AddComponent<EndMultiplierController>();
        controller.m_BullyTransformPoint = bully.Transform.Find("Point");
        controller.m_BestScore = best;
        controller.m_ChestCurrency = 500;
        controller.m_GoldenChestCurrency = 1000;
        controller.m_Group = new MultiplierGroup[GroupCount];
        for (var g = 0; g < GroupCount; g++)
            controller.m_Group[g] = BuildGroup(controller.Transform, RunOutLength + g * GroupLength);
        return brick;
    }

    private static BullyEndCharacter BuildBully(Transform parent)
    {
        var go = TrackParts.Empty(parent, "Bully", new Vector3(0f, 0f, BullyZ));
        go.Tag = BullyTag;
        var t = go.Transform;
        TrackParts.Shape(t, "Body", PrimitiveType.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(1.8f, 3f, 1.2f), WorldPalette.Bully);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            TrackParts.Shape(t, "Horn", PrimitiveType.Cylinder, new Vector3(x, 3.2f, 0f), new Vector3(0.2f, 0.3f, 0.2f), WorldPalette.White);
            TrackParts.Shape(t, "Eye", PrimitiveType.Sphere, new Vector3(x * 0.6f, 2.4f, -0.62f), new Vector3(0.35f), WorldPalette.White);
            TrackParts.Shape(t, "Fist", PrimitiveType.Sphere, new Vector3(x * 2f, 1.4f, 0f), new Vector3(0.6f), WorldPalette.Bully);
        }
        var collider = go.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 1.5f, 0f);
        collider.Size = new Vector3(1.8f, 3f, 1.2f);
        collider.IsTrigger = true;
        TrackParts.Empty(t, "Point", new Vector3(0f, EndMultiplierController.CHARACTER_SIZE, 0f));

        var bully = go.AddComponent<BullyEndCharacter>();
        bully.m_DistanceFromMultiplier = DistanceFromMultiplier;
        bully.m_MinMaxEjection = new Vector2(0f, 2f);
        bully.m_CameraImpulseSource = go.AddComponent<ImpulseSource>();
        bully.m_CameraImpulseSource.DefaultVelocity = new Vector3(0f, -0.5f, 0f);
        return bully;
    }

    /// <summary>The mini-game's virtual cameras, each switched on by its camera type.</summary>
    private static Dictionary<CameraType, VirtualCamera> BuildCameras(Transform parent, Transform bully)
    {
        var holder = TrackParts.Empty(parent, "MiniGameCameras", Vector3.Zero).Transform;
        var cameras = new Dictionary<CameraType, VirtualCamera>
        {
            [CameraType.RankUnitMerge] = VirtualCameraFor(holder, CameraType.RankUnitMerge, null, new Vector3(0f, 6f, 8f), new Vector3(35f, 180f, 0f)),
            [CameraType.FireballCreation] = VirtualCameraFor(holder, CameraType.FireballCreation, null, new Vector3(0f, 3.5f, -7f), new Vector3(12f, 0f, 0f)),
            [CameraType.FireballEjection] = VirtualCameraFor(holder, CameraType.FireballEjection, null, new Vector3(-3f, 3f, -6f), new Vector3(15f, 25f, 0f)),
            [CameraType.BullyEjection] = VirtualCameraFor(holder, CameraType.BullyEjection, bully, new Vector3(-6f, 5f, -9f), new Vector3(20f, 30f, 0f)),
            [CameraType.Win] = VirtualCameraFor(holder, CameraType.Win, bully, new Vector3(0f, 9f, -11f), new Vector3(35f, 0f, 0f)),
        };
        var noise = cameras[CameraType.FireballCreation].GameObject.AddComponent<CameraNoise>();
        noise.AmplitudeGain = 0f;
        return cameras;
    }

    private static VirtualCamera VirtualCameraFor(Transform parent, CameraType type, Transform follow, Vector3 offset, Vector3 euler)
    {
        var go = TrackParts.Empty(parent, "VCam_" + type, Vector3.Zero);
        go.Transform.LocalEulerAngles = euler;
        var camera = go.AddComponent<VirtualCamera>();
        // Off until its camera type is announced: live for even the frame the level is built, it would take the main camera.
        camera.Enabled = false;
        camera.Follow = follow;
        camera.FollowOffset = offset;
        camera.FollowDamping = Vector3.Zero;
        camera.FieldOfView = 60f;
        var enabler = go.AddComponent<CameraTypeEnabler>();
        enabler.m_VirtualCamera = camera;
        enabler.m_CameraType = type;
        return camera;
    }

    private static BestScore BuildBestScore(Transform parent)
    {
        var go = TrackParts.Empty(parent, "BestScore", Vector3.Zero);
        var best = go.AddComponent<BestScore>();
        var flag = TrackParts.Empty(go.Transform, "Flag", Vector3.Zero).Transform;
        TrackParts.Shape(flag, "Pole", PrimitiveType.Cylinder, new Vector3(5.2f, 1.5f, 0f), new Vector3(0.1f, 1.5f, 0.1f), WorldPalette.Ink);
        TrackParts.Shape(flag, "Banner", PrimitiveType.Cube, new Vector3(4.8f, 2.7f, 0f), new Vector3(0.8f, 0.5f, 0.05f), WorldPalette.Flag);
        best.m_Flag = flag;
        best.m_BestScoreText = WorldLabel.Create(flag, "BestLabel", new Vector3(5.2f, 3.8f, 0f), Quaternion.Identity,
            new Vector2(300f, 140f), 48f, Color.White);
        return best;
    }

    /// <summary>Ten numbered platforms with a chest on the tenth and a trigger at the start that recycles the groups.</summary>
    private static MultiplierGroup BuildGroup(Transform parent, float z)
    {
        var go = TrackParts.Empty(parent, "MultiplierGroup", new Vector3(0f, 0f, z));
        var t = go.Transform;
        var brick = go.AddComponent<LevelBrick>();
        brick.m_IncludeInProceduralGeneration = false;
        brick.m_EndBrickTransform = TrackParts.Empty(t, "End", new Vector3(0f, 0f, GroupLength)).Transform;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Center = new Vector3(0f, 3f, 0f);
        trigger.Size = new Vector3(TrackParts.TrackWidth, 6f, 1f);
        trigger.IsTrigger = true;

        var group = go.AddComponent<MultiplierGroup>();
        group.m_Brick = brick;
        var count = EndMultiplierController.MULTIPLIER_PER_GROUP;
        group.m_PlatformText = new RichTextLabel[count];
        group.m_MaterialParts = new MultiplierPart[count];
        for (var i = 0; i < count; i++)
        {
            var platform = TrackParts.Shape(t, "Platform", PrimitiveType.Cube,
                new Vector3(0f, -TrackParts.FloorThickness * 0.5f, (i + 0.5f) * PlatformLength),
                new Vector3(TrackParts.TrackWidth, TrackParts.FloorThickness, PlatformLength), PlatformColors[i]);
            var part = platform.AddComponent<MultiplierPart>();
            part.m_Renderer = platform.GetComponent<MeshRenderer>();
            part.m_InactiveMaterial = TrackParts.Lit(WorldPalette.Platform);
            part.m_ReachedFx = Blocks.Effects.Confetti(platform.Transform, "FX_Reached", 30, 1f, new Vector3(0f, 0.5f, 0f));
            group.m_MaterialParts[i] = part;
            group.m_PlatformText[i] = WorldLabel.Create(t, "Label", new Vector3(0f, 0.02f, i * PlatformLength + 1.2f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector2(600f, 160f), 120f, Color.White);
        }

        var chestZ = (count - 0.5f) * PlatformLength;
        group.m_Projector = TrackParts.Shape(t, "Projector", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, chestZ), new Vector3(3f, 0.01f, 3f), WorldPalette.Gold).Transform;
        group.m_ChestCloseView = Chest(t, "Chest", chestZ, WorldPalette.ChestBrown, out group.m_OpenChestAnimator);
        group.m_GoldenChestCloseView = Chest(t, "GoldenChest", chestZ, WorldPalette.Gold, out group.m_OpenGoldenChestAnimator);
        group.m_ChestMultiplier = Chest(t, "OpenedChest", chestZ, WorldPalette.ChestBrown, out _).Transform;
        group.m_ChestMultiplier.Find("Lid").LocalEulerAngles = new Vector3(-110f, 0f, 0f);
        return group;
    }

    /// <summary>A chest whose lid opens on the animator trigger "Open".</summary>
    private static GameObject Chest(Transform parent, string name, float z, uint rgb, out Animator animator)
    {
        var chest = TrackParts.Empty(parent, name, new Vector3(0f, 0f, z));
        TrackParts.Shape(chest.Transform, "Box", PrimitiveType.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 1.2f), rgb);
        var hinge = TrackParts.Empty(chest.Transform, "Lid", new Vector3(0f, 0.9f, 0.6f));
        TrackParts.Shape(hinge.Transform, "LidShape", PrimitiveType.Cube, new Vector3(0f, 0.15f, -0.6f), new Vector3(1.6f, 0.3f, 1.2f), rgb);
        animator = ChestAnimator.Add(chest, hinge.Transform);
        return chest;
    }

    private static GameObject StarIcon()
    {
        var star = new GameObject("StarIcon");
        TrackParts.Shape(star.Transform, "Bar", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.12f), WorldPalette.Gold);
        TrackParts.Shape(star.Transform, "Bar", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.12f, 0.5f, 0.12f), WorldPalette.Gold);
        return star;
    }

    private static GameObject Fireball()
    {
        var root = new GameObject("Fireball");
        var visual = TrackParts.Empty(root.Transform, "Visual", Vector3.Zero).Transform;
        TrackParts.Shape(visual, "Shell", PrimitiveType.Sphere, Vector3.Zero, Vector3.One, WorldPalette.Fireball);
        TrackParts.Shape(visual, "Core", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.7f), WorldPalette.FireballCore);
        var fireball = root.AddComponent<MiniGameFireball>();
        fireball.m_BumbContainer = visual;
        fireball.m_BumbCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        return root;
    }

    private static AnimationCurve EaseInQuad()
    {
        var keys = new Keyframe[9];
        for (var i = 0; i < keys.Length; i++)
        {
            var x = i / 8f;
            keys[i] = new Keyframe(x, x * x);
        }
        return new AnimationCurve(keys);
    }

}
