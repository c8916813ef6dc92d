using Engine.Testing;

namespace Engine.Tests.Diagnostics;

/// <summary>The test log's "this severity or worse" query, which the tests that mean "nothing went wrong" use.</summary>
public class TestLogSeverityTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    [Theory]
    [InlineData(LogSeverity.Info, new[] { "info", "warning", "error", "exception" })]
    [InlineData(LogSeverity.Warning, new[] { "warning", "error", "exception" })]
    [InlineData(LogSeverity.Error, new[] { "error", "exception" })]
    [InlineData(LogSeverity.Exception, new[] { "exception" })]
    public void AtLeastHearsTheSeverityAndEveryWorseOne(LogSeverity least, string[] heard)
    {
        Log.Info("info");
        Log.Warning("warning");
        Log.Error("error");
        Log.Exception(new InvalidOperationException("exception"));

        Assert.Equal(heard, m_Log.AtLeast(least).Select(m => m.Contains("exception") ? "exception" : m));
    }

    [Fact]
    public void ABehaviourThatThrowsEveryFrameIsNotAQuietRun()
    {
        new GameObject("thrower").AddComponent<Thrower>();
        m_World.StepSeconds(1f);

        Assert.Empty(m_Log.Messages(LogSeverity.Warning).Concat(m_Log.Messages(LogSeverity.Error)));
        Assert.Equal(60, m_Log.AtLeast(LogSeverity.Warning).Count(m => m.Contains("every frame")));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("every frame");
    }
}
