namespace Content.Game.Levels;

/// <summary>Reads a level data file; a missing or malformed file is logged and answered with an empty one.</summary>
public static class LevelData
{
    public static T Load<T>(string resourceName) where T : class, new() =>
        DataFile.Read<T>(resourceName, "[LevelContent]", "the default is used") ?? new T();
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
}
