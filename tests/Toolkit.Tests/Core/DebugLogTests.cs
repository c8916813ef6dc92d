using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class DebugLogTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();
    private int m_Evaluated;

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    private string Evaluated(string text)
    {
        m_Evaluated++;
        return text;
    }

    [Fact]
    public void JoiningCallsConcatenateTheirValuesWithMissingOnesAsEmptyText()
    {
        Debug.LogWarningCat("a", 1, null, "b");
        Debug.LogErrorCat();
        Debug.LogErrorCat(null);

        Assert.Equal(
            new[] { (LogSeverity.Warning, "a1b", (object)null), (LogSeverity.Error, "", null), (LogSeverity.Error, "", null) },
            m_Log.Entries.Select(e => (e.Severity, e.Message, e.Context)));
    }

    [Fact]
    public void MessagesReachTheEngineLogWithTheirContext()
    {
        var context = m_World.Object("ctx");
        var failure = new InvalidOperationException("broken");

        Debug.LogError("no context");
        Debug.LogError("no context", null);
        Debug.LogWarning("with context", context);
        Debug.LogWarningFormat("{0}-{1}", 1, 2.5);
        Debug.LogErrorFormat(context, "[{0}]", "tag");
        Debug.LogException(failure, context);

        Assert.Equal(
            new[]
            {
                (LogSeverity.Error, "no context", (object)null),
                (LogSeverity.Error, "no context", null),
                (LogSeverity.Warning, "with context", context),
                (LogSeverity.Warning, "1-2.5", null),
                (LogSeverity.Error, "[tag]", context),
                (LogSeverity.Exception, failure.ToString(), context),
            },
            m_Log.Entries.Select(e => (e.Severity, e.Message, e.Context)));
        Assert.Same(failure, m_Log.Entries[^1].Exception);
    }

    [Fact]
    public void AssertionsLogNothingEvenWhenTheyFail()
    {
        Debug.Assert(false);
        Debug.Assert(false, "message");
        Debug.Assert(false, "{0}", 1);
        Debug.AssertCat(false, "a", 1);
        Debug.LogAssertion("assertion");
        Debug.LogAssertionFormat(null, "{0}", 1);

        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void InfoCallsExistOnlyInDebugBuilds()
    {
        var context = m_World.Object("ctx");

        Debug.Log(Evaluated("log"), context);
        Debug.LogInfo(Evaluated("log"), context);
        Debug.LogCat(Evaluated("c"), 1);
        Debug.LogInfoCat(Evaluated("c"), 1);
        Debug.LogFormat("{0}!", Evaluated("f"));
        Debug.LogFormat(context, "{0}!", Evaluated("f"));

#if DEBUG
        Assert.Equal(6, m_Evaluated);
        Assert.Equal(
            new[]
            {
                (LogSeverity.Info, "log", (object)context), (LogSeverity.Info, "log", context),
                (LogSeverity.Info, "c1", null), (LogSeverity.Info, "c1", null),
                (LogSeverity.Info, "f!", null), (LogSeverity.Info, "f!", context),
            },
            m_Log.Entries.Select(e => (e.Severity, e.Message, e.Context)));
#else
        Assert.Equal(0, m_Evaluated);
        Assert.Empty(m_Log.Entries);
#endif
    }
}
