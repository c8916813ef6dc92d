namespace Brelvik.ExtendedWebRequests;

/// <summary>A POST of <c>postData</c> to <c>url</c> as a URL-encoded form body ("a=1&amp;b=2").</summary>
public class ExtendedPostWebRequest : ExtendedWebRequest
{
    public ExtendedPostWebRequest(string url, string postData, Action<ExtendedWebRequest> callback = null)
        : base(WebRequest.PostForm(url, postData), callback) { }
}
