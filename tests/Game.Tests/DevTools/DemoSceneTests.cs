using Brelvik.Cheats;
using Content.Demos;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>Every demo scene loads and runs a second with its cheat menu and without a logged error.</summary>
[Collection(RECORD_TYPE)]
public class DemoSceneTests : DemoScene
{
    public DemoSceneTests() => Application.IsDevelopmentBuild = true;

    public static TheoryData<int> Scenes => new(DemoScenes.BuildIndexes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ADemoSceneRunsWithoutErrors(int buildIndex)
    {
        using var log = new TestLog();
        Load(buildIndex);
        m_World.StepSeconds(1f);
        Application.IsDevelopmentBuild = false;

        Assert.Equal(buildIndex, SceneManager.ActiveScene.BuildIndex);
        Assert.Empty(log.AtLeast(LogSeverity.Error));
        Assert.True(CheatMenuCanvas.IsCreated(true));
    }
}
