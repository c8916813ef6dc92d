/*
 * Runs LevelBuilderTesting against a RecordingLevelBuilder, which notes each requested seed, so
 * the order of builds can be read back as a list. The harness raises TestTriggered, counted here
 * as a second witness to the builds. Time passes only when a test steps the world, which makes the
 * one-second spacing exact enough to check between two builds.
 */
using Brelvik.LevelBuilder;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>The level-builder harness walks a seed range, by itself one second apart or by hand.</summary>
public class LevelBuilderTestingTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly LevelBuilderTesting m_Testing;
    private readonly RecordingLevelBuilder m_Builder;
    private int m_Triggered;

    public LevelBuilderTestingTests()
    {
        var go = m_World.Object("Harness", typeof(RecordingLevelBuilder), typeof(LevelBuilderTesting));
        m_Builder = go.GetComponent<RecordingLevelBuilder>();
        m_Testing = go.GetComponent<LevelBuilderTesting>();
        // Assigned before the world's first step, and both components sit on the same object.
        m_Testing.m_LevelBuilder = m_Builder;
        m_Testing.TestTriggered += () => m_Triggered++;
        m_World.Step();
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ARunBuildsSeedsOneToTenTheFirstAtOnceAndTheOthersASecondApart()
    {
        m_Testing.StartTest();
        // No step has passed since StartTest, so the first level is built inside that call.
        Assert.Equal(new uint[] { 1 }, m_Builder.Seeds);

        // Builds fall at 0, 1, 2, 3 and 4 seconds; stopping at 4.5 keeps half a second clear of
        // the next one.
        m_World.StepSeconds(4.5f);
        Assert.Equal(new uint[] { 1, 2, 3, 4, 5 }, m_Builder.Seeds);
        Assert.True(m_Testing.IsTesting);

        m_World.StepSeconds(6f);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (uint)i), m_Builder.Seeds);
        Assert.False(m_Testing.IsTesting);
        Assert.False(m_Testing.CanNextTest);
        Assert.Equal(10, m_Triggered);
        Assert.Equal("Level 10", m_Builder.Level.Name);
    }

    [Fact]
    public void StartingAgainWhileRunningReplacesTheRunInsteadOfDoublingIt()
    {
        m_Testing.StartTest();
        m_World.StepSeconds(0.5f);
        m_Testing.StartTest();
        m_World.StepSeconds(2.2f);

        // The second start goes on to seed 2 at 0.5 seconds, then 3 and 4 follow at 1.5 and 2.5. A
        // surviving first run would have added builds in between.
        Assert.Equal(new uint[] { 1, 2, 3, 4 }, m_Builder.Seeds);
        m_Testing.StopTest();
        m_World.StepSeconds(2f);
        Assert.Equal(4, m_Builder.Seeds.Count);
    }

    [Fact]
    public void SteppingBackNeverGoesBelowTheFirstSeedAndSteppingOnRunsPastTheRange()
    {
        m_Testing.PreviousTest();
        m_Testing.PreviousTest();
        // At the first seed a step back builds that seed again instead of doing nothing.
        Assert.Equal(new uint[] { 1, 1 }, m_Builder.Seeds);

        for (var i = 0; i < 10; i++)
            m_Testing.NextTest();
        Assert.Equal(10, m_Testing.CurrentTestIndex);
        // Ten steps from index 0 reach index 10, which is seed 11: CanNextTest is false there, but
        // NextTest itself does not stop at the range.
        Assert.Equal(11u, m_Builder.Seeds[^1]);
        Assert.False(m_Testing.CanNextTest);
    }

    [Fact]
    public void ResetDestroysTheLevelAndTheNextStartBuildsTheFirstSeed()
    {
        m_Testing.SetSeed(5);
        m_Testing.TriggerTest();
        var level = m_Builder.Level;
        m_Testing.ResetTest();

        Assert.False(level);
        Assert.False(m_Testing.TestStarted);
        m_Testing.StartTest();
        // The reset also drops the position chosen with SetSeed, so the run begins at 1, not 5 or
        // 6.
        Assert.Equal(1u, m_Builder.Seeds[^1]);
    }

    [Theory]
    [InlineData(11, 1, 11, 10)]
    [InlineData(0, 0, 11, 0)]
    [InlineData(5, 1, 10, 4)]
    public void SettingASeedWidensTheRangeToHoldIt(int seed, int firstSeed, int count, int index)
    {
        m_Testing.SetSeed(seed);

        Assert.Equal(firstSeed, m_Testing.m_StartSeed);
        Assert.Equal(count, m_Testing.TestCount);
        Assert.Equal(index, m_Testing.CurrentTestIndex);
        Assert.Equal(seed, m_Testing.CurrentSeed);
        // Choosing a seed builds nothing; that takes TriggerTest or a start.
        Assert.Empty(m_Builder.Seeds);
    }
}
