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
    public void A_first_launch_stores_a_new_record_and_picks_the_intro()
    {
        using var world = TestWorld.Create();

        Assert.Equal(1, SelectedScene(world));
        Assert.True(Prefs.HasKey(Save.KEYNAME));
    }

    [Fact]
    public void Once_the_main_scene_has_been_reached_the_main_scene_is_picked()
    {
        using var world = TestWorld.Create();
        Save.Store(new Data { IntroScene = true }, Save.KEYNAME);

        Assert.Equal(2, SelectedScene(world));
    }
}
