using Brelvik.Templates.Core;
using Content.Game;
using Engine;
using Engine.Testing;
using Game.Tests.Flows;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.SavedRecord;

public class SavedRecordTests
{
    [Fact]
    public void AFirstRunCreatesAndStoresTheDefaultRecordBeforeTheFirstFrame()
    {
        using var scene = new FlowScene().Start();

        var stored = FlowScene.Stored();
        Assert.Equal(Application.Version, stored.Version);
        Assert.Equal((0, 5, 0), (stored.Level, stored.RewardedNewUnitCount, stored.ShopProgression));
        Assert.Empty(stored.GridSave);
        Assert.Empty(stored.CharacterForceBuys);
        Assert.False(stored.IntroScene || stored.SelectUnit || stored.TutoMergeSeen);
        Assert.True(stored.Haptics && stored.Sounds && stored.Music);
        Assert.Equal(-1, stored.ConnectionTimeStamp);
    }

    [Fact]
    public void ARecordStoredBeforeAFieldExistedLoadsThatFieldAtItsDefault()
    {
        using var world = TestWorld.Create();
        Prefs.SetString(Save.KEYNAME, "<?xml version=\"1.0\" encoding=\"utf-16\"?><Data><Version>0.0.9</Version><Coins>250</Coins>"
            + "<Level>7</Level><GridSave><CharacterSave><Id>3</Id><Level>2</Level><XGridPosition>1</XGridPosition>"
            + "<YGridPosition>0</YGridPosition></CharacterSave></GridSave></Data>");

        var record = Save.Load<Data>(null, Save.KEYNAME);

        Assert.Equal((250, 7), (record.Coins, record.Level));
        Assert.Equal((3, 2, 1), (record.GridSave[0].Id, record.GridSave[0].Level, record.GridSave[0].XGridPosition));
        Assert.Equal(5, record.RewardedNewUnitCount);
        Assert.True(record.Music);
        Assert.Same(record, Data.Instance);
    }

    [Fact]
    public void TheWholeRecordSurvivesAStoreAndALoad()
    {
        using var world = TestWorld.Create();
        var record = new Data
        {
            Level = 12,
            Coins = 900,
            ShopProgression = 4,
            IntroScene = true,
            ChestUnlocked = 2,
            BestDistanceScore = 41.5f,
            GridSave = [new CharacterSave { Id = 5, Level = 1, XGridPosition = 2, YGridPosition = 1 }],
            CharacterForceBuys = [new ForceCharacterBuy { Id = 4 }],
        };

        Save.Store(record, Save.KEYNAME);
        var loaded = Save.Load<Data>(null, Save.KEYNAME);

        Assert.Equal((12, 900, 4, true, 2, 41.5f), (loaded.Level, loaded.Coins, loaded.ShopProgression, loaded.IntroScene,
            loaded.ChestUnlocked, loaded.BestDistanceScore));
        Assert.Equal((5, 2, 1), (loaded.GridSave[0].Id, loaded.GridSave[0].XGridPosition, loaded.GridSave[0].YGridPosition));
        Assert.Equal((4, 3), (loaded.CharacterForceBuys[0].Id, loaded.CharacterForceBuys[0].DrawCount));
    }

    [Fact]
    public void GivingSoftCurrencyCreditsItWithoutAPositionEvenForZeroAndRefusesANegativeAmount()
    {
        using var scene = new FlowScene().Start();
        var earned = new List<(int, System.Numerics.Vector3?)>();
        DataManager.Instance.OnCoinsEarned += (value, position) => earned.Add((value, position));

        DataManager.GiveSoftCurrency(0);
        DataManager.GiveSoftCurrency(40);
        DataManager.GiveSoftCurrency(-100);

        Assert.Equal([(0, null), (40, null)], earned);
        Assert.Equal(40, scene.Record.Coins);
    }

    [Fact]
    public void ARecordOfImpossibleValuesBootsIntoTheMenuKeepingEveryUnitThatCanStandOnTheBoard()
    {
        using var world = TestWorld.Create();
        Content.GameContent.Register();
        var record = new Data { Level = 3, Coins = -100000, ShopProgression = -2, IntroScene = true, SelectUnit = true, TutoMergeSeen = true };
        record.GridSave.AddRange([
            Unit(CharacterType.Shooter, 1, 0, 0),
            Unit((CharacterType)99, 1, 1, 0),
            Unit(CharacterType.Shooter, 999, 2, 0),
            Unit(CharacterType.Shooter, 0, 3, 0),
            Unit(CharacterType.Medic, 2, 99, 0),
            Unit(CharacterType.Shield, 1, -3, 1),
        ]);
        Save.Store(record, Save.KEYNAME);
        using var log = new TestLog();

        SceneManager.LoadScene(MainScene.BuildIndex);
        world.Step(200);
        GameManager.Instance.InGame();
        world.Step(60);
        GameManager.Instance.InMenu();
        world.Step(60);

        Assert.Equal(State.MENU, GameManager.Instance.CurrentState);
        Assert.Equal((0, 0), (Data.Instance.Coins, Data.Instance.ShopProgression));
        var board = Data.Instance.GridSave.Select(save => ((CharacterType)save.Id, save.Level)).OrderBy(unit => unit).ToList();
        Assert.Equal([(CharacterType.Shooter, 1), (CharacterType.Medic, 2), (CharacterType.Shield, 1)], board.OrderBy(unit => unit).ToList());
        Assert.All(Data.Instance.GridSave, save => Assert.True(CharacterGridManager.Instance.IsInside(new Vector2Int(save.XGridPosition, save.YGridPosition))));
        Assert.Equal(7, log.Messages(LogSeverity.Warning).Count(m => m.Contains("[DataManager] The saved", StringComparison.Ordinal)
            || m.Contains("[DataManager] A saved", StringComparison.Ordinal) || m.Contains("outside the", StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Messages(LogSeverity.Exception), IsRangeFault);
    }

    [Fact]
    public void AStoredLevelPastTheLastTheGameCanPlayIsBroughtBackToItWithOneWarningAndARunThereCanBeWon()
    {
        var record = PlayerRecords.Strong(int.MaxValue);
        record.GridSave = [.. Enumerable.Range(0, 5).Select(x => PlayerRecords.Unit(CharacterType.Shooter, Data.MAX_STORED_UNIT_LEVEL, x, 0)),
            PlayerRecords.Unit(CharacterType.Lead, Data.MAX_STORED_UNIT_LEVEL, 2, 1)];
        using var log = new TestLog();
        using var session = GameSession.Boot(record);
        var player = ScriptedPlayer.Returning(session);

        var outcome = player.PlayLevel();

        Assert.Equal(LastPlayableLevel, outcome.Level);
        Assert.True(outcome.Won, "the run at the last level the game can play was lost after " + outcome.RunSeconds + " s");
        Assert.Single(log.Messages(LogSeverity.Warning), m => m.Contains("[DataManager] The saved Level was 2147483647", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages(LogSeverity.Exception), IsRangeFault);
    }

    // The block multiplier's last level in the game's tuning, 0-based.
    private const int LastPlayableLevel = 999;

    // Handlers left on class-wide events by other tests' worlds may throw too; these are the faults of stored values.
    private static bool IsRangeFault(string exception) =>
        exception.Contains("OutOfRange", StringComparison.Ordinal) || exception.Contains("Overflow", StringComparison.Ordinal);

    private static CharacterSave Unit(CharacterType type, int level, int x, int y) =>
        new() { Id = (int)type, Level = level, XGridPosition = x, YGridPosition = y };
}
