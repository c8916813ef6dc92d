namespace Brelvik.ExtendedWebRequests;

/// <summary>A GET of <c>url</c>.</summary>
public class ExtendedGetWebRequest : ExtendedWebRequest
{
    public ExtendedGetWebRequest(string url, Action<ExtendedWebRequest> callback = null)
        : base(WebRequest.Get(url), callback) { }
}
