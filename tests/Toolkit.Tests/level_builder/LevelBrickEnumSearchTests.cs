/*
 * Checks that LevelBuilder finds the brick enumeration by its attribute, in a module chosen by the
 * name of the loaded scene. Both enums sit in this one assembly, so the CodeModule mark is what
 * tells them apart.
 */
using Brelvik.Core;
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.level_builder;

public class LevelBrickEnumSearchTests : IDisposable
{
    [BricksData.LevelBrickEnum, CodeModule(LevelBuilder.DEMO_MODULE)]
    public enum DemoBricks { Straight, Turn }

    [BricksData.LevelBrickEnum, CodeModule(AttributedTypeFinder.RUNNER_TEMPLATE_MODULE)]
    public enum RunnerBricks { Straight }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData("Main", typeof(DemoBricks))]
    [InlineData("DEMO_RunnerTemplate_Levels", typeof(RunnerBricks))]
    public void TheBrickEnumerationIsFoundByItsMarkInTheSearchedModules(string scene, Type expected)
    {
        SceneManager.Register(1, scene, _ => { });
        SceneManager.LoadScene(1);

        Assert.Equal(expected, LevelBuilder.FindLevelBrickEnumType());
        // A search by module name ignores the loaded scene, so it gives DemoBricks in both cases;
        // an unknown module gives null.
        Assert.Equal(typeof(DemoBricks), LevelBuilder.FindLevelBrickEnumTypeInAssembly(LevelBuilder.DEMO_MODULE));
        Assert.Null(LevelBuilder.FindLevelBrickEnumTypeInAssembly("Brelvik.NotLoaded"));
    }
}
