using System.Net.Http.Headers;
using System.Text;

namespace Brelvik.ExtendedWebRequests;

/// <summary>
/// One HTTP request, sent in the background and polled from the main thread through <see cref="IsDone"/>.
/// Every outcome lands in <see cref="Result"/> and <see cref="Error"/>; nothing is thrown once it is sent.
/// </summary>
public sealed class WebRequest
{
    private const string FORM_CONTENT_TYPE = "application/x-www-form-urlencoded";

    private static readonly HttpClient s_Client = new();

    private readonly HttpRequestMessage m_Message;
    private Task m_Send;

    public string Url { get; }
    public string Method => m_Message.Method.Method;
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>What went wrong, or null on success.</summary>
    public string Error { get; private set; }

    /// <summary>The HTTP status code, 0 while no response has arrived.</summary>
    public int ResponseCode { get; private set; }

    public DownloadHandler DownloadHandler { get; } = new();

    public bool IsDone => m_Send is { IsCompleted: true };

    private WebRequest(HttpMethod method, string url, HttpContent content)
    {
        Url = url;
        m_Message = new HttpRequestMessage(method, (Uri)null) { Content = content };
    }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    /// <summary>A POST whose body is <paramref name="postData"/> as given, as a URL-encoded form.</summary>
    public static WebRequest PostForm(string url, string postData) =>
        new(HttpMethod.Post, url, new StringContent(postData ?? "", Encoding.UTF8, FORM_CONTENT_TYPE));

    /// <summary>Sets (or replaces) a header; body headers such as "Content-Type" go to the POST body.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (m_Send != null)
            throw new InvalidOperationException($"The request to {Url} is already sent; set headers before sending.");
        HttpHeaders headers = IsContentHeader(name) ? m_Message.Content?.Headers : m_Message.Headers;
        if (headers == null)
            throw new InvalidOperationException($"The {Method} request to {Url} has no body for the header \"{name}\".");
        headers.Remove(name);
        headers.Add(name, value);
    }

    /// <summary>Starts the request; the returned task completes once <see cref="Result"/> is known.</summary>
    public Task SendWebRequest()
    {
        if (m_Send != null)
            throw new InvalidOperationException($"The request to {Url} is already sent.");
        m_Send = Run();
        return m_Send;
    }

    private async Task Run()
    {
        using var message = m_Message;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(WebRequestResult.ConnectionError, "Malformed URL");
            return;
        }
        message.RequestUri = uri;

        HttpResponseMessage response;
        try
        {
            response = await s_Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            Finish(WebRequestResult.ConnectionError, e.Message);
            return;
        }
        catch (TaskCanceledException)
        {
            Finish(WebRequestResult.ConnectionError, "Request timeout");
            return;
        }

        using (response)
        {
            ResponseCode = (int)response.StatusCode;
            try
            {
                DownloadHandler.Data = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
            {
                Finish(WebRequestResult.DataProcessingError, e.Message);
                return;
            }
            if (ResponseCode >= 400)
                Finish(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {ResponseCode} {response.ReasonPhrase}");
            else
                Finish(WebRequestResult.Success, null);
        }
    }

    private void Finish(WebRequestResult result, string error)
    {
        Error = error;
        Result = result;
    }

    private static bool IsContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Expires", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Allow", StringComparison.OrdinalIgnoreCase);
}
