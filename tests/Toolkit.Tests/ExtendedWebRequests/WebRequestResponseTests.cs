using Brelvik.ExtendedWebRequests;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.ExtendedWebRequests.WebRequestPoller;

namespace Toolkit.Tests.ExtendedWebRequests;

public class WebRequestResponseTests
{
    [Fact]
    public void GetSendsItsHeadersAndHandsTheBodyToTheCallbackOnce()
    {
        using var log = new TestLog();
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 200, "hello " + c.Request.Headers["X-Player"]));
        var calls = new List<string>();
        var request = new ExtendedGetWebRequest(server.Url + "scores?level=3", r => calls.Add(r.GetBlackboard("tag") + ":" + r.DownloadHandler.Text));
        request.SetRequestHeader("X-Player", "Ann");
        request.SetRequestHeader("X-Player", "Bob");
        request.SetBlackboard("tag", "first");

        RunUntilDone(request);
        Assert.True(request.OnFrame());
        Assert.True(request.OnFrame());

        Assert.Equal(new[] { "first:hello Bob" }, calls);
        Assert.Equal(WebRequestResult.Success, request.WebRequest.Result);
        Assert.Equal(200, request.WebRequest.ResponseCode);
        Assert.Null(request.WebRequest.Error);
        Assert.True(request.AsyncOperation.IsCompleted);
        Assert.Empty(log.Entries);
        var received = Assert.Single(server.Requests);
        Assert.Equal("GET", received.Method);
        Assert.Equal("/scores?level=3", received.PathAndQuery);
        Assert.Equal("Bob", received.Headers["X-Player"]);
        Assert.Equal("", received.Body);
    }

    [Fact]
    public void PostSendsItsTextAsAFormBody()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 201, "created"));
        ExtendedWebRequest done = null;
        var request = new ExtendedPostWebRequest(server.Url + "submit", "name=Ann&score=12", r => done = r);
        request.SetRequestHeader("Authorization", "Bearer t0k3n");

        RunUntilDone(request);

        Assert.Same(request, done);
        Assert.Equal(WebRequestResult.Success, request.WebRequest.Result);
        Assert.Equal("created", request.DownloadHandler.Text);
        var received = Assert.Single(server.Requests);
        Assert.Equal("POST", received.Method);
        Assert.Equal("name=Ann&score=12", received.Body);
        Assert.StartsWith("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        Assert.Equal("Bearer t0k3n", received.Headers["Authorization"]);
    }

    [Fact]
    public void ContentTypeHeaderReplacesTheFormTypeOfAPost()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 200, ""));
        var request = new ExtendedPostWebRequest(server.Url, "{\"a\":1}");
        request.SetRequestHeader("Content-Type", "application/json");

        RunUntilDone(request);

        Assert.Equal("application/json", Assert.Single(server.Requests).Headers["Content-Type"]);
    }

    [Fact]
    public void ErrorStatusIsAProtocolErrorLoggedOnceWithTheBodyStillReadable()
    {
        using var log = new TestLog();
        using var server = new LoopbackServer(c => LoopbackServer.Respond(c, 404, "no such level"));
        var calls = 0;
        var request = new ExtendedGetWebRequest(server.Url + "levels/9", _ => calls++);

        RunUntilDone(request);
        request.OnFrame();

        Assert.Equal(1, calls);
        Assert.Equal(WebRequestResult.ProtocolError, request.WebRequest.Result);
        Assert.Equal(404, request.WebRequest.ResponseCode);
        Assert.Equal("no such level", request.DownloadHandler.Text);
        Assert.Equal(
            new[] { "[EnginePackageParser] Error while processing web request for " + server.Url + "levels/9: HTTP/1.1 404 Not Found" },
            log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void TruncatedBodyIsADataError()
    {
        using var log = new TestLog();
        using var server = new LoopbackServer(c =>
        {
            c.Response.ContentLength64 = 100;
            c.Response.OutputStream.Write("partial"u8);
            c.Response.OutputStream.Flush();
            c.Response.Abort();
        });
        var request = new ExtendedGetWebRequest(server.Url);

        RunUntilDone(request);

        Assert.Equal(WebRequestResult.DataProcessingError, request.WebRequest.Result);
        Assert.Single(log.Messages(LogSeverity.Error));
    }
}
