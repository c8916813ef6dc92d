namespace Content.Game.Levels;

/// <summary>Reads a level data file; a missing or malformed file is logged and answered with an empty one.</summary>
public static class LevelData
{
    /// <param name="resourceName">The resource name of the level data file.</param>
    /// <param name="fallback">What the game does without the file, said in the log.</param>
    public static T Load<T>(string resourceName, string fallback = "the default is used") where T : class, new() =>
        DataFile.Read<T>(resourceName, "[LevelContent]", fallback) ?? new T();
}

/// <summary>"Data/Levels/Templates": the hand-made levels, as chains of brick names, and their shared tuning.</summary>
internal sealed class LevelTemplatesData
{
    public const string ResourceName = "Data/Levels/Templates";

    public sealed class LevelEntry
    {
        public List<string> Bricks { get; set; } = new();
        public float CurrencyMultiplier { get; set; } = 1f;
    }

    public List<LevelEntry> Levels { get; set; } = new();
    public float MovementSpeed { get; set; } = 8f;
    public int BonusMultiplicatorPercentageMin { get; set; } = 20;
    public int BonusMultiplicatorPercentageMax { get; set; } = 80;
}

/// <summary>"Data/Levels/Chains": the brick-type chains the seeded builders substitute, and the bonus builder's bricks.</summary>
internal sealed class LevelChainsData
{
    public const string ResourceName = "Data/Levels/Chains";

    public List<List<string>> Default { get; set; } = new();
    public List<List<string>> Bonus { get; set; } = new();
    public Dictionary<string, List<string>> BonusBricks { get; set; } = new();

    /// <summary>
    /// The chains of the file; a missing or unreadable file, or one without default or bonus chains, gives one
    /// short built-in chain of each, so the seeded levels can still be built.
    /// </summary>
    public static LevelChainsData Load()
    {
        var file = DataFile.Read<LevelChainsData>(ResourceName, "[LevelContent]", "a built-in chain of each kind is used");
        if (file is { Default.Count: > 0, Bonus.Count: > 0, BonusBricks: not null })
            return file;
        if (file != null)
            Engine.Log.Error("[LevelContent] The file " + ResourceName + " lacks default or bonus chains; a built-in chain of each kind is used");
        return new LevelChainsData
        {
            Default = [["Start", "Block_Small", "BlockGround", "BlockCurrency", "Block_Medium", "Straight_5", "End"]],
            Bonus = [["Start", "BlockCurrency", "BlockGround", "Straight_5", "End"]],
            BonusBricks = new() { ["Start"] = [""], ["Straight_5"] = [""], ["BlockGround"] = ["A"], ["BlockCurrency"] = ["A"] },
        };
    }
}
