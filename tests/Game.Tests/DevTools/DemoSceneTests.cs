using Brelvik.Cheats;
using Brelvik.Templates.Core;
using Content;
using Content.Demos;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>
/// Every demo scene loads and runs a second with its cheat menu and without a logged error. The shop demo sets the
/// record type every store uses; it is put back for the game's tests.
/// </summary>
public class DemoSceneTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Type m_SaveType = Save.SaveType;

    public DemoSceneTests()
    {
        Application.IsDevelopmentBuild = true;
        GameContent.Register();
    }

    public void Dispose()
    {
        Application.IsDevelopmentBuild = false;
        Save.SaveType = m_SaveType;
        m_World.Dispose();
    }

    public static TheoryData<int> Scenes => new(DemoScenes.BuildIndexes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_demo_scene_runs_without_errors(int buildIndex)
    {
        using var log = new TestLog();
        SceneManager.LoadScene(buildIndex);
        m_World.StepSeconds(1f);

        Assert.Equal(buildIndex, SceneManager.ActiveScene.BuildIndex);
        Assert.Empty(log.Entries.Where(e => e.Severity is LogSeverity.Error or LogSeverity.Exception).Select(e => e.Message));
        Assert.True(CheatMenuCanvas.IsCreated(true));
    }
}
