using Content.Game;
using Engine;
using Engine.Testing;

namespace Game.Tests.SceneLoading;

public class MainSceneContextTests
{
    private sealed class CreationProbe : Behaviour
    {
        public bool Created { get; private set; }

        protected override void OnCreate() => Created = true;
    }

    [Fact]
    public void AManagerAddedWhileTheSceneIsBuiltIsCreatedOnlyWhenTheManagersActivate()
    {
        using var world = TestWorld.Create();
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        var ctx = new MainSceneContext(managers, null, null, null, null, null);

        var probe = ctx.AddManager("Probe", typeof(CreationProbe)).GetComponent<CreationProbe>();
        Assert.False(probe.Created);

        managers.SetActive(true);
        Assert.True(probe.Created);
    }
}
