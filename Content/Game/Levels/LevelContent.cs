using System.Numerics;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>
/// The level side of the main scene: the runner and its crowd, the level manager with the hand-made levels and
/// the two seeded builders, and the parent the levels are built under.
/// </summary>
public static class LevelContent
{
    public const int RunnerLayer = 15;
    public const string PlayerTag = "Player";

    /// <summary>Builds in three steps: the runner and the level data, the hand-made level templates, the seeded builders.</summary>
    public static IEnumerable<float> Build(MainSceneContext ctx)
    {
        BuildRunner(ctx.Player);

        var levelParent = TrackParts.Empty(ctx.World, "Level", Vector3.Zero).Transform;
        var levelData = LevelData.Load<LevelTemplatesData>(LevelTemplatesData.ResourceName, "every level is built from bricks instead");
        var chains = LevelChainsData.Load();
        var catalog = new BrickCatalog(BrickLevels.Load());
        yield return 1f / 3f;

        var manager = ManagerObjects.Add<LevelManager>(ctx, nameof(LevelManager));
        manager.m_Parent = levelParent;
        manager.m_Levels = LevelTemplates.Build(levelData, new BrickNames(catalog));
        yield return 2f / 3f;
        manager.m_UseProceduralGeneration = true;
        manager.m_DefaultLevelBuilder = LevelBuilders.BuildDefault(ctx, levelData, chains, catalog);
        manager.m_BonusLevelBuilder = LevelBuilders.BuildBonus(ctx, levelData, chains, catalog);
        manager.GameObject.SetActive(true);
        yield return 1f;
    }

    /// <summary>The runner: forward and lateral movers, a small trigger that meets only the track's triggers, and the crowd.</summary>
    private static void BuildRunner(Transform player)
    {
        var go = player.GameObject;
        go.Tag = PlayerTag;
        go.Layer = RunnerLayer;
        for (var layer = 1; layer < 32; layer++)
            Physics.IgnoreLayerCollision(RunnerLayer, layer);

        var forward = go.AddComponent<MoveForward>();
        forward.m_ForwardSpeed = 8f;
        forward.m_AccelerationSpeed = 16f;
        forward.m_DecelerationSpeed = 16f;
        var lateral = go.AddComponent<MoveLateral>();
        lateral.m_Multiplier = 1.5f;
        lateral.m_ClampValue = new Vector2(-3f, 3f);
        var runner = go.AddComponent<PlayerBehaviour>();
        runner.m_MoveForward = forward;
        runner.m_MoveLateral = lateral;

        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.IsTrigger = true;

        TrackParts.Empty(player, "Crowd", Vector3.Zero).AddComponent<CrowdManager>();
    }
}
