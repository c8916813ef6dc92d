using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>The block levels of each brick kind's variants, per layout group, read from "Data/Levels/Bricks".</summary>
internal sealed class BrickLevels
{
    public const string ResourceName = "Data/Levels/Bricks";
    public static readonly string[] Variants = { "A", "B", "C" };

    private readonly Dictionary<string, Dictionary<string, int[]>> m_Levels;

    private BrickLevels(Dictionary<string, Dictionary<string, int[]>> levels) => m_Levels = levels;

    public static BrickLevels Load() =>
        new(LevelData.Load<Dictionary<string, Dictionary<string, int[]>>>(ResourceName));

    /// <summary>The group levels of a variant; a missing entry gives level 1 for every group.</summary>
    public int[] Get(LevelBrickTypes type, string variant)
    {
        if (m_Levels.TryGetValue(type.ToString(), out var variants) && variants.TryGetValue(variant, out var levels))
            return levels;
        Log.Error("[LevelContent] No block levels for " + type + " " + variant + ": level 1 used");
        return System.Array.Empty<int>();
    }
}
