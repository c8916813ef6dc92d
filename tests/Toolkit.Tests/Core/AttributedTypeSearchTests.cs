using Brelvik.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class AttributedTypeSearchTests : IDisposable
{
    private const string DEMO_MODULE = "Brelvik.AudioManager.Demo";

    [AttributeUsage(AttributeTargets.Enum)]
    public sealed class SoundEnumAttribute : Attribute
    {
    }

    [AttributeUsage(AttributeTargets.Enum)]
    public sealed class BrickEnumAttribute : Attribute
    {
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class InheritedMarkAttribute : Attribute
    {
    }

    [AttributeUsage(AttributeTargets.Enum)]
    public sealed class UnclaimedEnumAttribute : Attribute
    {
    }

    [SoundEnum, UnclaimedEnum]
    public enum UnclaimedSounds { None }

    [SoundEnum, CodeModule(AttributedTypeFinder.RUNNER_TEMPLATE_MODULE)]
    public enum RunnerSounds { None }

    [SoundEnum, CodeModule(AttributedTypeFinder.GAME_MODULE)]
    public enum GameSounds { None }

    [SoundEnum, CodeModule(AttributedTypeFinder.GAME_MODULE)]
    public enum LaterGameSounds { None }

    [SoundEnum, BrickEnum, CodeModule(DEMO_MODULE)]
    public enum DemoSounds { None }

    [BrickEnum, CodeModule(AttributedTypeFinder.RUNNER_TEMPLATE_MODULE)]
    public enum RunnerBricks { None }

    [InheritedMark, CodeModule(DEMO_MODULE)]
    public class MarkedBase
    {
    }

    [CodeModule(AttributedTypeFinder.GAME_MODULE)]
    public class MarkedByInheritance : MarkedBase
    {
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>Loads a scene built by code of this test assembly, or by the given builder.</summary>
    private static void Open(string sceneName, Action<Scene> build = null)
    {
        SceneManager.Register(1, sceneName, build ?? (_ => { }));
        SceneManager.LoadScene(1);
    }

    [Theory]
    [InlineData("Main", typeof(GameSounds))]
    [InlineData("DEMO_RunnerTemplate", typeof(RunnerSounds))]
    [InlineData("Audio_DEMO_RunnerTemplate_2", typeof(RunnerSounds))]
    [InlineData("demo_runnertemplate", typeof(GameSounds))]
    public void TheRunnerTemplateComesFirstOnlyInItsDemoScenesThenTheGame(string scene, Type expected)
    {
        Open(scene);
        Assert.Equal(expected, AttributedTypeFinder.Find(typeof(SoundEnumAttribute), DEMO_MODULE));
    }

    [Theory]
    [InlineData("Main", typeof(DemoSounds))]
    [InlineData("DEMO_RunnerTemplate", typeof(RunnerBricks))]
    public void WithoutAGameTypeTheDemoModuleIsLast(string scene, Type expected)
    {
        Open(scene);
        Assert.Equal(expected, AttributedTypeFinder.Find(typeof(BrickEnumAttribute), DEMO_MODULE));
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("DEMO_RunnerTemplate")]
    public void TypesOutsideTheSearchedModulesAreNeverFound(string scene)
    {
        Open(scene, GC.KeepAlive);
        Assert.Null(AttributedTypeFinder.Find(typeof(UnclaimedEnumAttribute), DEMO_MODULE));
        Assert.Null(AttributedTypeFinder.Find(typeof(UnclaimedEnumAttribute), "Brelvik.NotLoaded"));
    }

    [Fact]
    public void AGameWhoseAssemblyIsNotNamedGameIsSearchedThroughTheCodeThatBuildsItsScene()
    {
        Open("Play");
        Assert.Equal(typeof(UnclaimedSounds), AttributedTypeFinder.Find(typeof(UnclaimedEnumAttribute), DEMO_MODULE));
        Assert.Equal(typeof(GameSounds), AttributedTypeFinder.Find(typeof(SoundEnumAttribute), DEMO_MODULE));
    }

    [Fact]
    public void WithinAModuleTheFirstDefinedTypeWinsAndInheritedMarksDoNotCount()
    {
        Assert.Equal(typeof(GameSounds), AttributedTypeFinder.FindInModule(typeof(SoundEnumAttribute), AttributedTypeFinder.GAME_MODULE));
        Assert.Null(AttributedTypeFinder.FindInModule(typeof(InheritedMarkAttribute), AttributedTypeFinder.GAME_MODULE));
        Assert.Equal(typeof(MarkedBase), AttributedTypeFinder.FindInModule(typeof(InheritedMarkAttribute), DEMO_MODULE));
        Assert.Null(AttributedTypeFinder.FindInModule(typeof(SoundEnumAttribute), "Brelvik.NotLoaded"));
    }
}
