using Brelvik.Templates.Core;
using Content.Game.Scenes;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.SceneLoading;

public class IntroLoaderTests
{
    private const int NextScene = 2;

    [Fact]
    public void TheSwitchHappensOnceTheCoverHasClosedAndOnlyOnce()
    {
        using var world = TestWorld.Create();
        Save.Store(new Data { Level = 0 }, Save.KEYNAME);
        var builds = 0;
        SceneManager.Register(NextScene, "Next", _ => builds++);
        world.Object("FlowManager", typeof(FlowManager));
        TransitionContent.AddTo(world.Object("Transition"), null);
        var loader = world.Object("IntroLoader").AddComponent<AsyncSceneLoader>();
        world.StepSeconds(2f);
        Assert.Equal(0, builds);

        loader.LoadScene();
        world.StepSeconds(0.5f);
        loader.LoadScene();
        Assert.Equal(0, builds);
        world.StepSeconds(0.2f);

        Assert.Equal(1, builds);
        Assert.Equal(NextScene, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void LetInWhileTheLoadIsStillUnderWayTheSceneComesAsSoonAsItIsLoaded()
    {
        using var world = TestWorld.Create();
        var builds = 0;
        SceneManager.Register(NextScene, "Next", _ => builds++);
        var loader = world.Object("IntroLoader").AddComponent<AsyncSceneLoader>();
        world.Step();
        Assert.True(loader.m_AsyncOperation.Progress < 0.9f, "the load is still under way");

        loader.Next();
        world.StepUntil(() => loader.m_AsyncOperation.IsDone, 1f);

        Assert.Equal((1, NextScene), (builds, SceneManager.ActiveScene.BuildIndex));
    }

    [Fact]
    public void FadingTheEnemiesMusicBeforeItPlaysChangesNothing()
    {
        using var world = TestWorld.Create();
        using var log = new TestLog();
        var cues = world.Object("AudioIntro").AddComponent<AudioIntro>();

        cues.BadGuyFadeSound();

        Assert.Null(cues.m_BGMSource);
        Assert.Empty(log.AtLeast(LogSeverity.Error));
    }
}
