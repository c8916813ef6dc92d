/*
 * Runs LevelTester over four small level templates whose durations are known from their geometry.
 * The constructor assembles the managers and the tester on one object, activates it and then sets
 * the saved level from which a run begins. The tests let the run finish or stop it midway, then
 * compare the recorded figures, the saved level and the level the LevelManager has loaded.
 */
using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;
using tamsori.KLX;
using tamsori.KLX.Tools;

namespace Game.Tests.DevTools;

/// <summary>The level tester runs consecutive levels, records their figures and leaves the player's level as it was.</summary>
public class LevelTesterTests : IDisposable
{
    private const int StartLevel = 2;
    private const int TemplateCount = 4;

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly LevelTester m_Tester;
    private int m_Triggered;

    public LevelTesterTests()
    {
        var managers = new GameObject("Managers");
        // Kept inactive while components are added and filled in, so that they wake together at
        // SetActive(true) with the templates and the test count in place.
        managers.SetActive(false);
        managers.AddComponent<DataManager>();
        managers.AddComponent<GameManager>();
        var levelManager = managers.AddComponent<LevelManager>();
        levelManager.m_Levels = Enumerable.Range(0, TemplateCount).Select(LevelTemplate).ToArray();
        m_Tester = managers.AddComponent<LevelTester>();
        m_Tester.m_TestCount = 3;
        m_Tester.TestTriggered += () => m_Triggered++;
        managers.SetActive(true);
        // Comes after activation, since DataManager.Instance is reached through the component that
        // has just woken.
        DataManager.Instance.Data.Level = StartLevel;
        m_World.Step(3);
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>A level whose single brick is 10 × (k + 1) long, run at speed 1: its stage lasts that many seconds.</summary>
    private static GameObject LevelTemplate(int k) => Templates.Build(() =>
    {
        var root = new GameObject("Level " + k, typeof(LevelInfo), typeof(LevelBrickPlacer));
        root.GetComponent<LevelInfo>().m_MovementSpeed = 1f;
        var brick = new GameObject("Brick", typeof(LevelBrick));
        brick.Transform.SetParent(root.Transform, false);
        var end = new GameObject("End");
        end.Transform.SetParent(brick.Transform, false);
        // The brick ends at its length along Z: 10 for template 0, up to 40 for template 3.
        end.Transform.LocalPosition = new Vector3(0f, 0f, 10f * (k + 1));
        brick.GetComponent<LevelBrick>().m_EndBrickTransform = end.Transform;
        root.GetComponent<LevelBrickPlacer>().m_LevelBricks.Add(brick.GetComponent<LevelBrick>());
        return root;
    });

    /// <summary>
    /// Levels beyond the last template wrap round: level 5 gives 5 % 4 = 1, so 20 seconds. Levels 2
    /// to 5 therefore last 30, 40, 10 and 20.
    /// </summary>
    private static float Duration(int level) => 10f * (level % TemplateCount + 1);

    [Fact]
    public void ARunRecordsTheStartLevelAndTheLevelsAfterItThenGivesTheSavedLevelBack()
    {
        m_Tester.StartTest();
        Assert.Equal(2, m_Triggered);
        Assert.True(m_Tester.IsTesting);

        m_World.StepSeconds(3.5f);

        Assert.False(m_Tester.IsTesting);
        // The index leaves out the start level: level 3 is index 0, level 4 is 1 and level 5 is 2.
        Assert.Equal(2, m_Tester.CurrentTestIndex);
        Assert.Equal(5, m_Triggered);
        Assert.Equal(StartLevel, m_Tester.StartLevel);
        Assert.Equal(new[] { 2, 3, 4, 5 }, m_Tester.Durations.Keys.Order());
        // These are worked out, not timed: level 2 is recorded as 30 seconds although the whole
        // run takes under 3.5.
        Assert.All(m_Tester.Durations, pair => Assert.Equal(Duration(pair.Key), pair.Value));
        Assert.All(m_Tester.Currencies.Values, coins => Assert.Equal(0f, coins));
        Assert.Equal(StartLevel, DataManager.Instance.Data.Level);

        m_World.Step(2);
        Assert.Equal(StartLevel, LevelManager.Instance.LevelIndex);
        LevelManager.SetCurrentLevel(9);
        m_World.Step(2);
        // SetCurrentLevel counts from 1 and LevelIndex from 0, so 9 becomes 8. The finished tester
        // must not record this change.
        Assert.Equal(8, LevelManager.Instance.LevelIndex);
        Assert.False(m_Tester.Durations.ContainsKey(8));
    }

    [Fact]
    public void StoppingDuringTheWaitChangesNoMoreLevelsAndKeepsWhatWasRecorded()
    {
        m_Tester.StartTest();
        // Halfway between two level changes: levels 2 and 3 are recorded and level 4 is still a
        // wait away.
        m_World.StepSeconds(1.5f);
        m_Tester.StopTest();
        m_World.StepSeconds(3f);

        Assert.Equal(new[] { 2, 3 }, m_Tester.Durations.Keys.Order());
        Assert.Equal(0, m_Tester.CurrentTestIndex);
        Assert.Equal(StartLevel, DataManager.Instance.Data.Level);
        Assert.Equal(StartLevel, LevelManager.Instance.LevelIndex);

        m_Tester.ResetTest();
        // Stopping keeps the figures; it takes a reset to clear them.
        Assert.Empty(m_Tester.Durations);
        Assert.False(m_Tester.TestStarted);
    }
}
