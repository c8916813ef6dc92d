using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Brelvik.Templates.Runner;
using Toolkit.Tests.MobileToolkit.Analytics;

namespace Toolkit.Tests.GameTemplates.Level;

public class LevelFlowTests : IDisposable
{
    [Serializable]
    public sealed class Record : BaseData_Level
    {
    }

    private sealed class DataManager : BaseDataManager_Level
    {
        protected override void LoadData() => new Record { Level = 4 };
    }

    private sealed class GameManager : BaseGameManager_Runner
    {
    }

    private readonly AnalyticsFixture m_Fixture = new();
    private readonly GameManager m_Game;
    private readonly DataManager m_Data;
    private readonly List<string> m_Heard = new();

    public LevelFlowTests()
    {
        BVAnalytics.Initialize();
        m_Data = m_Fixture.World.Object("Data", typeof(DataManager)).GetComponent<DataManager>();
        m_Game = m_Fixture.World.Object("Game", typeof(GameManager)).GetComponent<GameManager>();
        m_Game.OnStateChanged += state => m_Heard.Add($"{state}:{m_Data.CurrentLevel}:{m_Game.CanPlay}");
        m_Data.OnLevelChanged += level => m_Heard.Add($"level:{level}");
        m_Game.OnWin += () => m_Heard.Add($"win:{m_Data.CurrentLevel}");
        m_Game.OnLose += () => m_Heard.Add($"lose:{m_Data.CurrentLevel}");
        m_Fixture.Backend.Events.Clear();
    }

    public void Dispose() => m_Fixture.Dispose();

    private IEnumerable<string> Logged => m_Fixture.Backend.Events.Select(e =>
        e.Name + "(" + string.Join(",", e.Data.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")) + ")");

    [Fact]
    public void AWonLevelIsAnnouncedOnTheLevelPlayedThenTheRecordMovesOn()
    {
        m_Game.InGame();
        m_Game.Win(1200, "boss");

        Assert.Equal(new[] { "INGAME:4:True", "WIN:4:True", "level:5", "win:5" }, m_Heard);
        Assert.Equal(new[] { "level_start(index=4)", "level_success(index=4,progression=boss,score=1200)" }, Logged);
        Assert.True(m_Game.HasWon);
        Assert.False(m_Game.CanPlay);
        Assert.Equal(State.WIN, m_Game.CurrentState);
    }

    [Fact]
    public void ALostLevelKeepsTheLevelAndLogsNoScore()
    {
        m_Game.HasWon = true;
        m_Game.InGame();
        m_Game.Lose();

        Assert.Equal(new[] { "INGAME:4:True", "LOSE:4:True", "lose:4" }, m_Heard);
        Assert.Equal(new[] { "level_start(index=4)", "level_fail(index=4)" }, Logged);
        Assert.False(m_Game.HasWon);
        Assert.False(m_Game.CanPlay);
        Assert.Equal(4, m_Data.CurrentLevel);
    }

    [Fact]
    public void BackToTheMenuClearsTheWinButLeavesPlayOff()
    {
        m_Game.InGame();
        m_Game.Win();
        m_Game.InMenu();

        Assert.False(m_Game.HasWon);
        Assert.False(m_Game.CanPlay);
        Assert.Equal("level_success(index=4)", Logged.ElementAt(1));
        Assert.Equal(State.MENU, m_Game.CurrentState);
        Assert.Equal(State.WIN, m_Game.PreviousState);
    }

    [Fact]
    public void PlainStateChangesLogAndMoveNothing()
    {
        m_Game.InWin();
        m_Game.InLose();
        m_Game.EndLevel();
        m_Game.InEndLevel();
        m_Game.BossFight();
        m_Game.InBossFight();

        Assert.Equal(new[] { "WIN:4:False", "LOSE:4:False", "END_LEVEL:4:False", "END_LEVEL:4:False", "BOSS_FIGHT:4:False", "BOSS_FIGHT:4:False" }, m_Heard);
        Assert.Empty(Logged);
        Assert.False(m_Game.HasWon);
    }

    [Fact]
    public void TheTemplateAccessorsCastTheSceneManager()
    {
        Assert.Same(m_Game, BaseGameManager_Level.Instance);
        Assert.Same(m_Game, BaseGameManager_Runner.Instance);
        Assert.Equal(100, m_Game.CoinsPerWin);
    }
}
