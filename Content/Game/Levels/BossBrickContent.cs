using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>
/// The boss arena that ends every tenth level: the camera trigger that slows the squad in front of the boss,
/// the boss, and a wall of unbreakable panels behind it so a squad that passes a living boss always dies.
/// </summary>
internal static class BossBrickContent
{
    public const string Name = "BossBrick";
    private const float Length = 40f;
    private const float BossZ = 20f;
    private const float ArchZ = BossZ + 2.8f;
    private const int KillWallLevel = 5;
    private static readonly float[] KillWallRows = { 24f, 27f, 30f, 33f, 36f, 39f };
    private static readonly float[] KillWallColumns = { -4.5f, -1.5f, 1.5f, 4.5f };

    public static LevelBrick Build(int bossLevel)
    {
        var brick = BrickCatalog.NewBrick(Name, LevelBrickTypes.End, Length);
        brick.m_IncludeInProceduralGeneration = false;
        var t = brick.Transform;

        var enabler = brick.GameObject.AddComponent<BigBossEnabler>();
        enabler.m_ObjectToDisable = Arena(t, "BossArena", WorldPalette.Danger, big: false);
        enabler.m_ObjectToEnable = Arena(t, "BigBossArena", WorldPalette.Gold, big: true);
        enabler.m_ObjectToEnable.SetActive(false);

        var cameraTrigger = TrackParts.TriggerBox(t, "BossCamera", 4f, new Vector3(TrackParts.TrackWidth, 4f, 1f));
        var controller = cameraTrigger.GameObject.AddComponent<EndBossCameraController>();
        controller.m_StartBossTransition = new EndBossCameraController.CameraTransition
        {
            Position = new Vector3(0f, 12f, -13f),
            SmoothFollow = 0.5f,
            Delay = 0f,
        };
        controller.m_EndBossTransition = new EndBossCameraController.CameraTransition { Delay = 0.5f };
        controller.m_SpeedInFrontOfBoss = 2f;

        BrickLayouts.Spawner(t, BlockType.Boss, new Vector3(0f, 0f, BossZ), bossLevel);

        var wall = TrackParts.Empty(t, "KillWall", Vector3.Zero).Transform;
        foreach (var z in KillWallRows)
            foreach (var x in KillWallColumns)
                BrickLayouts.Spawner(wall, BlockType.Invincible3x3, new Vector3(x, 0f, z), KillWallLevel);
        return brick;
    }

    private static GameObject Arena(Transform brick, string name, uint accent, bool big)
    {
        var arena = TrackParts.Empty(brick, name, Vector3.Zero);
        var t = arena.Transform;
        TrackParts.Shape(t, "Carpet", PrimitiveType.Cube, new Vector3(0f, 0.01f, BossZ - 6f), new Vector3(4f, 0.02f, 20f), accent);
        foreach (var x in new[] { -6.8f, 6.8f })
        {
            TrackParts.Shape(t, "Torch", PrimitiveType.Cylinder, new Vector3(x, 1f, BossZ - 6f), new Vector3(0.3f, 1f, 0.3f), WorldPalette.Ink);
            TrackParts.Shape(t, "Flame", PrimitiveType.Sphere, new Vector3(x, 2.2f, BossZ - 6f), new Vector3(0.5f), WorldPalette.Gold);
        }
        if (big)
        {
            // Behind the boss, so that it frames the fight instead of hiding the crowned head from the camera.
            foreach (var x in new[] { -6.5f, 6.5f })
                TrackParts.Shape(t, "ArchPillar", PrimitiveType.Cube, new Vector3(x, 3f, ArchZ), new Vector3(0.8f, 6f, 0.8f), accent);
            TrackParts.Shape(t, "ArchTop", PrimitiveType.Cube, new Vector3(0f, 6.2f, ArchZ), new Vector3(13.8f, 0.8f, 0.8f), accent);
        }
        return arena;
    }
}
