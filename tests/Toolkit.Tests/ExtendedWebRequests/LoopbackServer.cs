using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;

namespace Toolkit.Tests.ExtendedWebRequests;

/// <summary>An HTTP server on 127.0.0.1 that records each request and answers it through a handler.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string PathAndQuery, NameValueCollection Headers, string Body);

    private readonly HttpListener m_Listener = new();
    private readonly Action<HttpListenerContext> m_Handler;

    public string Url { get; }
    public ConcurrentQueue<Received> Requests { get; } = new();

    public LoopbackServer(Action<HttpListenerContext> handler)
    {
        m_Handler = handler;
        Url = $"http://127.0.0.1:{FreePort()}/";
        m_Listener.Prefixes.Add(Url);
        m_Listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>A loopback port nothing listens on.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static void Respond(HttpListenerContext context, int status, string body)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = bytes.Length;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }

    private async Task Serve()
    {
        while (m_Listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_Listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, context.Request.ContentEncoding);
            var headers = new NameValueCollection(context.Request.Headers);
            Requests.Enqueue(new Received(context.Request.HttpMethod, context.Request.Url.PathAndQuery, headers, reader.ReadToEnd()));
            m_Handler(context);
        }
    }

    public void Dispose() => m_Listener.Close();
}
