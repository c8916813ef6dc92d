using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>A scene built in steps: one step a frame behind the loaded scene, alive only once it replaces it.</summary>
public class SteppedSceneLoadTests : IDisposable
{
    private const int Stepped = 2;
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly List<string> m_StepsRun = new();

    public SteppedSceneLoadTests()
    {
        Probe.Journal.Clear();
        SceneManager.Register(0, "Boot", _ => new GameObject("boot", typeof(Probe)));
        SceneManager.RegisterInSteps(Stepped, "Stepped", Build);
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>Three steps: an inactive root, an active one, then the first root switched on.</summary>
    private IEnumerable<float> Build()
    {
        var first = new GameObject("first", typeof(Probe));
        first.SetActive(false);
        m_StepsRun.Add("first");
        yield return 1 / 3f;
        new GameObject("second", typeof(Probe));
        m_StepsRun.Add("second");
        yield return 2 / 3f;
        first.SetActive(true);
        m_StepsRun.Add("on");
        yield return 1f;
    }

    [Fact]
    public void AnAsynchronousLoadBuildsAStepAFrameUnseenAndUncalledWhileTheOldScenePlays()
    {
        SceneManager.LoadScene(0);
        m_World.Step();
        Probe.Journal.Clear();
        var operation = SceneManager.LoadSceneAsync(Stepped);
        operation.AllowSceneActivation = false;

        var progress = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            m_World.Step();
            progress.Add(operation.Progress);
            Assert.Equal(frame + 1, m_StepsRun.Count);
        }
        m_World.Step(5);

        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.Equal("Boot", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("first"));
        Assert.Null(GameObject.Find("second"));
        Assert.DoesNotContain(Probe.Journal, e => !e.StartsWith("boot:", StringComparison.Ordinal));
        Assert.False(operation.IsDone);

        operation.AllowSceneActivation = true;
        m_World.Step();

        Assert.True(operation.IsDone);
        Assert.Equal("Stepped", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "boot:Disable", "boot:Destroy", "first:Create", "first:Enable", "second:Create", "second:Enable" },
            Probe.Journal.Where(e => !e.EndsWith(":Update", StringComparison.Ordinal) && !e.EndsWith(":LateUpdate", StringComparison.Ordinal)));
        Assert.NotNull(GameObject.Find("first"));
        m_World.Step();
        Assert.Contains("second:Start", Probe.Journal);
    }

    [Fact]
    public void ADirectLoadRunsEveryStepAtOnce()
    {
        SceneManager.LoadScene(0);
        m_World.Step();

        SceneManager.LoadScene(Stepped);

        Assert.Equal(new[] { "first", "second", "on" }, m_StepsRun);
        Assert.Equal("Stepped", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("first"));
        Assert.Contains("first:Create", Probe.Journal);
    }

    [Fact]
    public void ALoadAskedForInsideAFrameBuildsFromTheNextOne()
    {
        SceneManager.LoadScene(0);
        m_World.Step();
        var asker = GameObject.Find("boot").GetComponent<Probe>();
        SceneLoadOperation operation = null;
        asker.OnUpdateAction = _ => operation ??= SceneManager.LoadSceneAsync(Stepped);

        m_World.Step();
        Assert.NotNull(operation);
        Assert.Empty(m_StepsRun);
        m_World.Step();
        Assert.Equal(new[] { "first" }, m_StepsRun);
    }
}
