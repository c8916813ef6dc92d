using Brelvik.MobileToolkit.Native;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Engine;
using Toolkit.Tests.GameTemplates.Data;
using Toolkit.Tests.MobileToolkit.Ads.Platforms;

namespace Toolkit.Tests.GameTemplates.Ads;

public class RatePromptTests : RecordWorldFixture
{
    private sealed class GameManager : BaseGameManager
    {
        public void Change(State state) => ChangeState(state);
    }

    private readonly RecordingDialogs m_Dialogs = new();
    private GameManager m_Game;
    private TestDataManager m_Data;
    private BaseRateTheApp_Level m_Prompt;

    /// <summary>A scene whose record starts at <paramref name="level"/>, with the prompt at its defaults (level 5, MENU).</summary>
    private void StartScene(int level)
    {
        var record = Save.Load<TestRecord>();
        record.Level = level;
        Save.Store(record);
        _ = new GameObject("Native", typeof(ZPKNative));
        ZPKNative.SetActivePlatform(new RecordingNativePlatform(m_Dialogs));
        m_Data = new GameObject("Data", typeof(TestDataManager)).GetComponent<TestDataManager>();
        m_Game = new GameObject("Game", typeof(GameManager)).GetComponent<GameManager>();
        m_Prompt = new GameObject("Rate", typeof(BaseRateTheApp_Level)).GetComponent<BaseRateTheApp_Level>();
        m_World.Step();
    }

    [Fact]
    public void StartedBeforeTheRateLevelItPromptsOnEachMenuEntryAtThatLevelOnly()
    {
        StartScene(3);

        m_Game.Change(State.MENU);
        Assert.Equal(0, m_Dialogs.RateDialogs);

        m_Data.NextLevel();
        m_Game.Change(State.INGAME);
        m_Game.Change(State.MENU);
        m_Game.Change(State.WIN);
        m_Game.Change(State.MENU);
        Assert.Equal(2, m_Dialogs.RateDialogs);

        m_Data.NextLevel();
        m_Game.Change(State.MENU);
        Assert.Equal(2, m_Dialogs.RateDialogs);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void StartedAtOrPastTheLevelBeforeTheRateLevelItRemovesItselfAndNeverPrompts(int level)
    {
        StartScene(level);

        Assert.True(m_Prompt.IsDestroyed);
        Assert.False(m_Prompt.GameObject.IsDestroyed);
        m_Data.Data.Level = 4;
        m_Game.Change(State.MENU);
        Assert.Equal(0, m_Dialogs.RateDialogs);
    }

    [Fact]
    public void APromptDestroyedLaterStopsListening()
    {
        StartScene(3);
        m_Data.NextLevel();

        EngineObject.Destroy(m_Prompt);
        m_World.Step();
        m_Game.Change(State.MENU);

        Assert.Equal(0, m_Dialogs.RateDialogs);
    }
}
