using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>Where each block brick's spawners stand, grouped as the bricks data gives their levels.</summary>
internal sealed class BrickLayouts
{
    /// <summary>One kind's layout: its length, whether it may be mirrored, and how it places its spawners.</summary>
    public sealed record Layout(float Length, bool Mirrored, Action<Transform, int[], string> Place);

    private static readonly Dictionary<LevelBrickTypes, Layout> s_Layouts = new()
    {
        [LevelBrickTypes.Block_Small] = new(10f, true, (b, l, _) =>
        {
            Row(b, BlockType.Default, 5f, l, 0, -3f, 0f, 3f);
        }),
        [LevelBrickTypes.Block_Medium] = new(14f, true, (b, l, _) =>
        {
            Row(b, BlockType.Default, 4f, l, 0, -4f, -2f, 0f, 2f, 4f);
            Group(b, BlockType.Default2x2, 10f, Level(l, 5), -2.5f, 2.5f);
        }),
        [LevelBrickTypes.Block_Large] = new(20f, true, (b, l, _) =>
        {
            Group(b, BlockType.Default, 4f, Level(l, 0), -5f, -3f, 3f, 5f);
            Group(b, BlockType.Default3x3, 9f, Level(l, 1), 0f);
            Row(b, BlockType.Default, 15f, l, 2, -5f, -3f, -1f, 1f, 3f, 5f);
        }),
        [LevelBrickTypes.BlockSolo] = new(12f, true, (b, l, v) => Solo(b, v, Level(l, 0))),
        [LevelBrickTypes.BlockPole] = new(10f, true, (b, l, _) =>
        {
            foreach (var x in new[] { -3f, 0f, 3f })
                ColumnContent.Build(b, new Vector3(x, 0f, 5f), l);
        }),
        [LevelBrickTypes.BlockStilt] = new(12f, true, (b, l, _) =>
        {
            Group(b, BlockType.Default, 6f, Level(l, 0), -3f, -1f, 1f, 3f);
            Spawner(b, BlockType.Default8x1, new Vector3(0f, 1.02f, 6f), Level(l, 1));
        }),
        [LevelBrickTypes.BlockWall] = new(12f, true, (b, l, _) =>
        {
            var wall = TrackParts.Empty(b, "Wall", Vector3.Zero).Transform;
            var members = Group(wall, BlockType.Default, 6f, Level(l, 0), -5f, -4f, -3f, -2f, -1f, 0f, 1f, 2f, 3f, 4f, 5f);
            PickOne(wall.GameObject, members, inverse: true);
        }),
        [LevelBrickTypes.BlockGround] = new(12f, true, (b, l, _) =>
        {
            Group(b, BlockType.Default, 3f, Level(l, 0), -4f, -2f, 0f, 2f, 4f);
            Group(b, BlockType.Default, 6f, Level(l, 1), -5f, -3f, -1f, 1f, 3f, 5f);
            Group(b, BlockType.Default, 9f, Level(l, 2), -4f, -2f, 0f, 2f, 4f);
        }),
        [LevelBrickTypes.BlockBlack] = new(12f, true, (b, l, _) =>
        {
            Spawner(b, BlockType.Invincible2x2, new Vector3(-3f, 0f, 6f), Level(l, 0));
            Spawner(b, BlockType.Invincible2x2, new Vector3(3f, 0f, 6f), Level(l, 1));
            Spawner(b, BlockType.Default, new Vector3(0f, 0f, 6f), Level(l, 2));
        }),
        [LevelBrickTypes.BlockBlackStilt] = new(14f, true, (b, l, _) =>
        {
            Spawner(b, BlockType.Invincible3x3, new Vector3(0f, 0f, 8f), Level(l, 0));
            foreach (var x in new[] { -1.8f, 1.8f })
                TrackParts.Shape(b, "Post", PrimitiveType.Cube, new Vector3(x, 1.5f, 8f), new Vector3(0.4f, 3f, 0.4f), WorldPalette.PostBlack);
            Group(b, BlockType.Default, 8f, Level(l, 1), -4f, -3f, 3f, 4f);
        }),
        [LevelBrickTypes.BlockBlackShoot] = new(16f, true, (b, l, _) =>
        {
            Spawner(b, BlockType.Invincible2x2, new Vector3(0f, 0f, 7f), Level(l, 0));
            Spawner(b, BlockType.Shooter, new Vector3(0f, 0f, 12f), Level(l, 1));
        }),
        [LevelBrickTypes.BlockFace] = new(12f, false, (b, l, _) => Row(b, BlockType.Face2x2, 6f, l, 0, -2.5f, 2.5f)),
        [LevelBrickTypes.BlockShoot_x1] = new(12f, true, (b, l, _) =>
        {
            Row(b, BlockType.Default, 4f, l, 0, -2f, 2f);
            Spawner(b, BlockType.Shooter, new Vector3(0f, 0f, 8f), Level(l, 2));
        }),
        [LevelBrickTypes.BlockShoot_x2] = new(14f, true, (b, l, _) => Row(b, BlockType.Shooter, 9f, l, 0, -3f, 3f)),
        [LevelBrickTypes.BlockShoot_x3] = new(16f, true, (b, l, _) => Group(b, BlockType.Shooter, 10f, Level(l, 0), -4f, 0f, 4f)),
        [LevelBrickTypes.BlockCurrency] = new(12f, true, (b, l, _) => Group(b, BlockType.Currency, 6f, Level(l, 0), -3f, 0f, 3f)),
        [LevelBrickTypes.BlockCurrencyGround] = new(12f, true, (b, l, _) =>
        {
            Group(b, BlockType.Currency, 4f, Level(l, 0), -4f, 0f, 4f);
            Group(b, BlockType.Currency, 8f, Level(l, 0), -2f, 2f);
            Group(b, BlockType.Currency, 11f, Level(l, 0), 0f);
        }),
        [LevelBrickTypes.BlockArt] = new(14f, true, (b, l, _) => Heart(b, Level(l, 0), Level(l, 1))),
    };

    public static Layout Get(LevelBrickTypes type) =>
        s_Layouts.TryGetValue(type, out var layout) ? layout : throw new ArgumentException("No block layout for " + type, nameof(type));

    public static IEnumerable<LevelBrickTypes> BlockKinds => s_Layouts.Keys;

    /// <summary>The level of a group; a group the data leaves out is level 1.</summary>
    public static int Level(int[] levels, int group) => group < levels.Length ? System.Math.Max(1, levels[group]) : 1;

    public static float Mass(BlockType type) => type switch
    {
        BlockType.Default2x2 or BlockType.Face2x2 or BlockType.Invincible2x2 => 4f,
        BlockType.Default3x3 or BlockType.Invincible3x3 => 9f,
        BlockType.Default4x4 => 16f,
        BlockType.Default8x1 => 8f,
        BlockType.Default12x1 => 12f,
        BlockType.Boss => 10f,
        _ => 1f,
    };

    public static PoolCubeSpawner Spawner(Transform parent, BlockType type, Vector3 position, int level)
    {
        var spawner = TrackParts.Empty(parent, "Spawner_" + type, position).AddComponent<PoolCubeSpawner>();
        spawner.m_BlockData = new BlockData(Mass(type), type, level);
        return spawner;
    }

    /// <summary>Spawners at the given x along one z, all of one level.</summary>
    private static List<GameObject> Group(Transform parent, BlockType type, float z, int level, params float[] xs)
    {
        var spawners = new List<GameObject>(xs.Length);
        foreach (var x in xs)
            spawners.Add(Spawner(parent, type, new Vector3(x, 0f, z), level).GameObject);
        return spawners;
    }

    /// <summary>Spawners at the given x along one z, each its own group from <paramref name="firstGroup"/> on.</summary>
    private static void Row(Transform parent, BlockType type, float z, int[] levels, int firstGroup, params float[] xs)
    {
        for (var i = 0; i < xs.Length; i++)
            Spawner(parent, type, new Vector3(xs[i], 0f, z), Level(levels, firstGroup + i));
    }

    /// <summary>One big block at x −3, 0 or 3; its size grows with the variant.</summary>
    private static void Solo(Transform parent, string variant, int level)
    {
        var type = variant switch { "A" => BlockType.Default2x2, "B" => BlockType.Default3x3, _ => BlockType.Default4x4 };
        var solo = TrackParts.Empty(parent, "Solo", Vector3.Zero).Transform;
        PickOne(solo.GameObject, Group(solo, type, 6f, level, -3f, 0f, 3f), inverse: false);
    }

    /// <summary>Keeps exactly one object on (or, inverse, exactly one off) for every seed.</summary>
    private static void PickOne(GameObject holder, List<GameObject> objects, bool inverse)
    {
        var pick = holder.AddComponent<LevelBrickRandomizer>();
        pick.m_Randomization = Randomization.SetActive;
        pick.m_ObjectsToRandomize = objects;
        pick.m_InverseSetActive = inverse;
        pick.m_RandomizationPercentage = 100f;
    }

    /// <summary>A heart of 31 blocks lying on the track, tip toward the squad; its 16 edge cells form the ring.</summary>
    private static void Heart(Transform parent, int ringLevel, int innerLevel)
    {
        var rows = new (float Z, float[] Xs)[]
        {
            (2f, new[] { 0f }),
            (3f, new[] { -1f, 0f, 1f }),
            (4f, new[] { -2f, -1f, 0f, 1f, 2f }),
            (5f, new[] { -3f, -2f, -1f, 0f, 1f, 2f, 3f }),
            (6f, new[] { -3f, -2f, -1f, 0f, 1f, 2f, 3f }),
            (7f, new[] { -3f, -2f, -1f, 1f, 2f, 3f }),
            (8f, new[] { -2f, 2f }),
        };
        foreach (var (z, xs) in rows)
            foreach (var x in xs)
                Spawner(parent, BlockType.Default, new Vector3(x, 0f, z), IsHeartRing(z, x) ? ringLevel : innerLevel);
    }

    private static bool IsHeartRing(float z, float x)
    {
        var ax = MathF.Abs(x);
        return z switch
        {
            2f or 8f => true,
            3f => ax == 1f,
            4f => ax == 2f,
            5f => ax == 3f,
            6f => ax == 3f || x == 0f,
            7f => ax == 3f || ax == 1f,
            _ => false,
        };
    }
}
