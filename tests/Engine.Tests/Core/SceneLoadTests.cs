using Engine.Testing;

namespace Engine.Tests.Core;

public class SceneLoadTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public SceneLoadTests()
    {
        Probe.Journal.Clear();
        SceneManager.Register(0, "Boot", _ => new GameObject("boot", typeof(Probe)));
        SceneManager.Register(1, "Main", _ => new GameObject("main", typeof(Probe)));
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void LoadingReplacesTheSceneButKeepsSurvivors()
    {
        SceneManager.LoadScene(0);
        var keeper = new GameObject("keeper", typeof(Probe));
        EngineObject.DontDestroyOnLoad(keeper);
        var boot = GameObject.Find("boot");
        m_World.Step();

        string sceneDuringFrame = null;
        boot.GetComponent<Probe>().OnUpdateAction = _ =>
        {
            SceneManager.LoadScene(1);
            sceneDuringFrame = SceneManager.ActiveScene.Name;
        };
        m_World.Step();

        Assert.Equal("Boot", sceneDuringFrame);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.True(boot == null);
        Assert.True(keeper != null);
        Assert.NotNull(GameObject.Find("main"));
        Assert.Contains("boot:Destroy", Probe.Journal);
    }

    [Fact]
    public void HeldActivationStopsAtNinetyPercentUntilAllowed()
    {
        SceneManager.LoadScene(0);
        var operation = SceneManager.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;
        m_World.Step(10);

        Assert.Equal(0.9f, operation.Progress, 3);
        Assert.False(operation.IsDone);
        Assert.Equal("Boot", SceneManager.ActiveScene.Name);

        operation.AllowSceneActivation = true;
        m_World.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void SearchesCoverTheSceneThenTheSurvivors()
    {
        SceneManager.LoadScene(0);
        var keeper = new GameObject("keeper", typeof(Probe));
        EngineObject.DontDestroyOnLoad(keeper);
        var inactive = new GameObject("off", typeof(Probe));
        inactive.SetActive(false);

        var all = new List<Probe>();
        m_World.World.FindAll(all);

        Assert.Equal(new[] { "boot", "keeper" }, all.Select(p => p.Name));
        Assert.Equal("boot", m_World.World.FindFirst<Behaviour>().Name);
    }

    [Fact]
    public void UnknownBuildIndexIsAProgrammingError() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));

    [Fact]
    public void SceneLoadedIsRaisedOnceTheNewSceneIsBuilt()
    {
        var loaded = new List<string>();
        SceneManager.SceneLoaded += scene => loaded.Add(scene.Name + ":" + (GameObject.Find("main") != null));

        SceneManager.LoadScene(1);
        m_World.Step();
        SceneManager.LoadScene(0);

        Assert.Equal(new[] { "Main:True", "Boot:False" }, loaded);
    }
}
