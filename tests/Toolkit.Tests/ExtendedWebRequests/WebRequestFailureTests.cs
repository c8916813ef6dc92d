using Brelvik.ExtendedWebRequests;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.ExtendedWebRequests.WebRequestPoller;

namespace Toolkit.Tests.ExtendedWebRequests;

public class WebRequestFailureTests
{
    public static TheoryData<string, string> Unreachable => new()
    {
        { $"http://127.0.0.1:{LoopbackServer.FreePort()}/ping", null },
        { "not a url", "Malformed URL" },
        { "ftp://127.0.0.1/file", "Malformed URL" },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void ConnectionErrorIsLoggedOnceAndStillReachesTheCallback(string url, string expectedError)
    {
        using var log = new TestLog();
        var calls = 0;
        var request = new ExtendedGetWebRequest(url, _ => calls++);

        RunUntilDone(request);
        request.OnFrame();
        request.OnFrame();

        Assert.Equal(1, calls);
        Assert.Equal(WebRequestResult.ConnectionError, request.WebRequest.Result);
        Assert.Equal(0, request.WebRequest.ResponseCode);
        var message = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.StartsWith("[EnginePackageParser] Error while processing web request for " + url + ": ", message);
        if (expectedError != null)
            Assert.Equal(expectedError, request.WebRequest.Error);
    }

    [Fact]
    public void PollingBeforeSendingReturnsFalseAndLogsNothing()
    {
        using var log = new TestLog();
        var calls = 0;
        var request = new ExtendedGetWebRequest("http://127.0.0.1:1/", _ => calls++);

        Assert.False(request.OnFrame());
        Assert.False(request.IsDone);
        Assert.Null(request.AsyncOperation);
        Assert.Equal(0, calls);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void WithoutCallbackCompletionJustReturnsTrue()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 200, "ok"));
        var request = new ExtendedGetWebRequest(server.Url);

        RunUntilDone(request);

        Assert.True(request.OnFrame());
        Assert.Equal("ok", request.DownloadHandler.Text);
    }

    [Fact]
    public void BlackboardMisusesAreErrorsOfTheMap()
    {
        var request = new ExtendedGetWebRequest("http://127.0.0.1:1/");
        request.SetBlackboard("level", 3);
        request.SetBlackboard("name", "Ann");

        Assert.Equal("Ann", request.GetBlackboard("name"));
        Assert.Throws<ArgumentException>(() => request.SetBlackboard("name", "Bob"));
        Assert.Throws<KeyNotFoundException>(() => request.GetBlackboard("score"));
        Assert.Throws<InvalidCastException>(() => request.GetBlackboard("level"));
    }

    [Fact]
    public void HeadersAfterSendingOrBodyHeadersOnAGetAreProgrammingErrors()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 200, ""));
        var get = new ExtendedGetWebRequest(server.Url);

        Assert.Throws<InvalidOperationException>(() => get.SetRequestHeader("Content-Type", "text/plain"));
        RunUntilDone(get);
        Assert.Throws<InvalidOperationException>(() => get.SetRequestHeader("X-Late", "1"));
        Assert.Throws<InvalidOperationException>(() => get.SendWebRequest());
    }
}
