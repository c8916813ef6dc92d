using Brelvik.MobileToolkit;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.SceneLoading;

public class SceneSelectionTests
{
    private static int SelectedScene(TestWorld world)
    {
        var startup = world.Object("MobileToolkitManager");
        startup.SetActive(false);
        startup.AddComponent<MobileToolkitManager>().m_AutoInitialize = false;
        startup.SetActive(true);
        world.Object("SceneToLoadHelper", typeof(SceneToLoadHelper));
        world.Step();
        return MobileToolkitManager.Instance.SceneToLoad;
    }

    [Fact]
    public void AFirstLaunchStoresANewRecordAndPicksTheIntro()
    {
        using var world = TestWorld.Create();

        Assert.Equal(1, SelectedScene(world));
        Assert.True(Prefs.HasKey(Save.KEYNAME));
    }

    [Fact]
    public void OnceTheMainSceneHasBeenReachedTheMainSceneIsPicked()
    {
        using var world = TestWorld.Create();
        Save.Store(new Data { IntroScene = true }, Save.KEYNAME);

        Assert.Equal(2, SelectedScene(world));
    }
}
