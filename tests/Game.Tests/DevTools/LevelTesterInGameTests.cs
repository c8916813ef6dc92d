/*
 * Runs the level tester from its panel over the levels of the loaded main scene and checks the
 * recorded durations, the status text and that the saved level is unchanged.
 */
using Content.DevTools;
using Content.Game;
using Engine;
using tamsori.KLX;

namespace Game.Tests.DevTools;

/// <summary>In a development build the game's main scene holds the level tester, driven from the cheat menu.</summary>
public class LevelTesterInGameTests : DemoScene
{
    [Fact]
    public void ThePanelRunsTheTesterOverTheGameLevelsAndThePlayerKeepsTheSavedLevel()
    {
        // Set before the scene loads, and cleared in the finally block because it is static.
        Application.IsDevelopmentBuild = true;
        try
        {
            Load(MainScene.BuildIndex);
            m_World.StepSeconds(1f);
            var saved = DataManager.Instance.Data.Level;
            var panel = Find<LevelTesterPanel>();
            panel.m_Tester.m_TestCount = 3;

            panel.m_Tester.StartTest();
            m_World.StepSeconds(4f);

            // A count of 3 gives four levels: the saved one and the three after it.
            Assert.Equal(Enumerable.Range(saved, 4), panel.m_Tester.Durations.Keys.Order());
            Assert.All(panel.m_Tester.Durations.Values, seconds => Assert.True(seconds > 0f));
            Assert.StartsWith("Done: 4 levels", panel.m_Status.Text);
            Assert.Equal(saved, DataManager.Instance.Data.Level);
        }
        finally
        {
            Application.IsDevelopmentBuild = false;
        }
    }
}
