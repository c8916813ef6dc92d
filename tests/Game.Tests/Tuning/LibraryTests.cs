using System.Numerics;
using Content.Game.Managers;
using Engine;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.Tuning;

public class LibraryTests
{
    private static (FlowScene Scene, Library Library) LibraryScene(int savedLevel = 1)
    {
        var scene = new FlowScene(savedLevel);
        var library = scene.Add<Library>();
        LibraryContent.Configure(library);
        for (var level = 1; level <= 5; level++)
        {
            library.LevelToBlockMaterial.Add(level, new Material(Shader.Find("Standard")));
            library.LevelToBlockOutlineMaterial.Add(level, new Material(Shader.Find("Standard")));
        }
        scene.Start().World.Step();
        return (scene, library);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void BlockMaterialsAreLookedUpByLevelClampedToOneToFive(int level, int expected)
    {
        var (scene, library) = LibraryScene();
        using var _ = scene;

        Assert.Same(library.LevelToBlockMaterial[expected], library.GetLevelToBlockMaterial(level));
        Assert.Same(library.LevelToBlockOutlineMaterial[expected], library.GetLevelToBlockOutlineMaterial(level));
    }

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(1, 3, false)]
    [InlineData(0, 3, false)]
    [InlineData(-2, 3, false)]
    public void TheMultiplierPickupSpawnsOnEveryOtherLevelAfterTheFirst(int modulo, int savedLevel, bool spawns)
    {
        var (scene, library) = LibraryScene(savedLevel);
        using var _ = scene;
        library.SpawnMultiplicatorModulo = modulo;

        Assert.Equal(spawns, library.ShouldSpawnMultiplicator());
    }

    [Fact]
    public void TheStretchTablesPullTheVerticalSpreadAcrossZeroStepByStep()
    {
        var (scene, library) = LibraryScene();
        using var _ = scene;
        library.m_LeftHorizontalGridStretch = new Vector2(-2f, 0f);
        library.m_RightHorizontalGridStretch = new Vector2(0f, 2f);
        library.InitializeGridLeftOffset();
        library.InitializeGridRightOffset();

        AssertPair(new Vector2(-2f, -1f), library.GridLeftOffset[0, 0]);
        AssertPair(new Vector2(0f, -0.55f), library.GridLeftOffset[5, 3]);
        AssertPair(new Vector2(0.8f, 0.7f), library.GridRightOffset[2, 0]);
        AssertPair(new Vector2(-1.6f, 1f - 0.15f), library.GridLeftOffset[1, 5]);
    }

    [Fact]
    public void TheLevelLedgerCreditsTheRecordByTheFiguresItTalliesAndItsTallyResetsAtTheNextMenu()
    {
        var (scene, library) = LibraryScene();
        using var _ = scene;
        var record = DataManager.Instance.Data;
        record.Coins = 40;
        var earned = new List<(int, Vector3?)>();
        DataManager.Instance.OnCoinsEarned += (coins, position) => earned.Add((coins, position));
        library.MultiplicatorTook = true;
        library.OnCurrencyTook();

        library.CreditRunCoins(15);
        library.CreditRunCoins(14);
        library.CreditEndingCoins(150, new Vector3(1f, 2f, 3f));

        Assert.Equal((1, 29, 150, 179), (library.CurrencyTookInLevel, library.TotalCurrencyTookInLevel, library.EndLevelCurrencyInLevel,
            library.CurrencyEarnedInLevel));
        Assert.Equal(new (int, Vector3?)[] { (15, null), (14, null), (150, new Vector3(1f, 2f, 3f)) }, earned);
        Assert.Equal(219, record.Coins);

        scene.Game.InMenu();

        Assert.Equal((0, 0, 0), (library.CurrencyTookInLevel, library.TotalCurrencyTookInLevel, library.CurrencyEarnedInLevel));
        Assert.False(library.MultiplicatorTook);
        Assert.Equal(219, record.Coins);
    }

    [Theory]
    [InlineData(20, 1f, 1f)]
    [InlineData(21, 1.01f, 1.25f)]
    [InlineData(29, 1.18f, 1.25f)]
    [InlineData(30, 1.15f, 1.25f)]
    [InlineData(90, 2.05f, 2.75f)]
    [InlineData(99, 2.58f, 2.75f)]
    [InlineData(100, 2.2f, 3f)]
    public void TheDefaultBlocksGrowAHundredthALevelPastTwentyMoreOnTheHardPlacesOfEachTenAndBossesAQuarterEachTen(
        int shownLevel, float block, float boss)
    {
        var (scene, library) = LibraryScene();
        using var _ = scene;
        var level = shownLevel - 1;

        Assert.Equal(block, library.m_BlockProceduralDefaultBlockMultiplier.GetHpMultiplier(level), 3);
        Assert.Equal(block, library.m_BlockProceduralDefaultBlockMultiplier.GetDamageMultiplier(level), 3);
        Assert.Equal(boss, library.m_BlockProceduralBossBlockMultiplier.GetHpMultiplier(level), 3);
    }

    [Fact]
    public void AMissingTuningFileKeepsTheDefaults()
    {
        using var scene = new FlowScene();
        using var log = new Engine.Testing.TestLog();
        Resources.Register(LibraryContent.FileName, () => null);
        var library = scene.Add<Library>();

        LibraryContent.Configure(library);

        Assert.Equal((10, 2, 0.1f), (library.CurrencyPerCube, library.SpawnMultiplicatorModulo,
            library.m_BlockProceduralDefaultBlockMultiplier.m_BlockHpMultiplierPerLevel));
        Assert.True(log.Contains(LogSeverity.Error, "[Library] The file Data/Library is missing"));
    }

    private static void AssertPair(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
