using System.Numerics;
using Brelvik.Audio;
using Brelvik.Haptics;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Data;

public class DataManagerTests : RecordWorldFixture
{
    private static TestDataManager CreateManager() => new GameObject("Data", typeof(TestDataManager)).GetComponent<TestDataManager>();

    [Fact]
    public void AtCreationTheRecordIsLoadedAndItsSoundMusicAndHapticsSwitchesApplied()
    {
        var stored = Save.Load<TestRecord>();
        stored.Haptics = false;
        stored.Sounds = false;
        stored.Coins = 12;
        Save.Store(stored);
        // The manager made before the load took the switches of the record then live: effects and music on.
        new TestRecord();
        _ = new GameObject("Haptics", typeof(HapticsManager));
        _ = new GameObject("Audio", typeof(AudioManager));

        var manager = CreateManager();

        Assert.Equal(1, manager.Loads);
        Assert.Equal(12, manager.Coins);
        Assert.Same(BaseData.Instance, manager.Data);
        Assert.False(HapticsManager.HapticsEnabled);
        Assert.Equal((true, false, true),
            (AudioManager.IsAudioEnable(), AudioManager.IsAudioEnable(SoundType.SoundEffect), AudioManager.IsAudioEnable(SoundType.Ambience)));
    }

    [Fact]
    public void ASecondManagerDestroysItsObjectWithoutLoading()
    {
        var first = CreateManager();

        var second = new GameObject("Data 2", typeof(TestDataManager));

        Assert.True(second.IsDestroyed);
        Assert.Same(first, BaseDataManager.Instance);
        Assert.Equal(1, first.Loads);
    }

    [Fact]
    public void CoinsWonAreReportedWithTheirPositionAndNotStored()
    {
        var manager = CreateManager();
        var stored = Prefs.GetString(Save.KEYNAME);
        var earned = new List<(int, Vector3?)>();
        manager.OnCoinsEarned += (amount, position) => earned.Add((amount, position));

        manager.WinCoins(10);
        manager.WinCoins(5, new Vector3(1, 2, 3));

        Assert.Equal(new (int, Vector3?)[] { (10, null), (5, new Vector3(1, 2, 3)) }, earned);
        Assert.Equal(15, manager.Coins);
        Assert.Equal(stored, Prefs.GetString(Save.KEYNAME));
    }

    [Theory]
    [InlineData(50, 20, 30, false)]
    [InlineData(20, 20, 0, false)]
    [InlineData(20, 30, 0, true)]
    public void SpendingReportsTheRequestedAmountClampsAtZeroWithAWarningAndStoresTheRecord(int coins, int spend, int left, bool warned)
    {
        var manager = CreateManager();
        manager.Data.Coins = coins;
        var spent = new List<int>();
        manager.OnCoinsSpent += spent.Add;
        using var log = new TestLog();

        manager.SpendCoins(spend);

        Assert.Equal(left, manager.Coins);
        Assert.Contains("<Coins>" + left + "</Coins>", Prefs.GetString(Save.KEYNAME));
        Assert.Equal(new[] { spend }, spent);
        Assert.Equal(warned ? 1 : 0,
            log.Messages(LogSeverity.Warning).Count(m => m == "[DataManager] Coins have been set to a negative value. Did you spend too many?"));
    }

    [Fact]
    public void LevelStepsRaiseTheNewIndexAndPreviousHasNoLowerBound()
    {
        var manager = CreateManager();
        var changes = new List<int>();
        manager.OnLevelChanged += changes.Add;

        manager.NextLevel();
        manager.NextLevel();
        manager.PreviousLevel();
        manager.PreviousLevel();
        manager.PreviousLevel();

        Assert.Equal(new[] { 1, 2, 1, 0, -1 }, changes);
        Assert.Equal(-1, BaseDataManager_Level.Instance.CurrentLevel);
    }

    [Fact]
    public void TheManagerReadsTheRecordLoadedLast()
    {
        var manager = CreateManager();

        var peeked = Save.Load<TestRecord>();
        manager.WinCoins(4);

        Assert.Same(peeked, manager.Data);
        Assert.Equal(4, peeked.Coins);
    }

    [Fact]
    public void PauseAndQuitStoreTheRecordWithTheRunningVersionAndResumeDoesNot()
    {
        Application.Version = "1.0.0";
        var manager = CreateManager();
        Application.Version = "1.1.0";
        manager.WinCoins(9);

        m_World.World.Pause(false);
        Assert.DoesNotContain("<Coins>9</Coins>", Prefs.GetString(Save.KEYNAME));

        m_World.World.Pause(true);
        var paused = Prefs.GetString(Save.KEYNAME);
        Assert.Contains("<Coins>9</Coins>", paused);
        Assert.Contains("<Version>1.1.0</Version>", paused);

        manager.WinCoins(1);
        m_World.World.Quit();
        Assert.Contains("<Coins>10</Coins>", Prefs.GetString(Save.KEYNAME));
    }
}
