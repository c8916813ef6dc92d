namespace Brelvik.ExtendedWebRequests;

/// <summary>
/// One web request that its caller sends, then polls once per frame with <see cref="OnFrame"/>; the callback
/// runs once, on the poll that first sees the request finished, and can read named values from the blackboard.
/// </summary>
public abstract class ExtendedWebRequest
{
    private readonly WebRequest m_WebRequest;
    private Task m_AsyncOperation;
    private readonly Dictionary<string, object> m_Blackboard = new();
    private readonly Action<ExtendedWebRequest> m_Callback;
    private bool m_Completed;

    protected ExtendedWebRequest(WebRequest request, Action<ExtendedWebRequest> callback = null)
    {
        m_WebRequest = request;
        m_Callback = callback;
    }

    public WebRequest WebRequest => m_WebRequest;

    /// <summary>The running send, null until <see cref="SendWebRequest"/>.</summary>
    public Task AsyncOperation => m_AsyncOperation;

    public DownloadHandler DownloadHandler => m_WebRequest.DownloadHandler;
    public bool IsDone => m_WebRequest.IsDone;

    public void SetRequestHeader(string key, string value) => m_WebRequest.SetRequestHeader(key, value);

    public void SendWebRequest() => m_AsyncOperation = m_WebRequest.SendWebRequest();

    /// <exception cref="ArgumentException">The key is already present.</exception>
    public void SetBlackboard(string dataKey, object dataValue) => m_Blackboard.Add(dataKey, dataValue);

    /// <exception cref="KeyNotFoundException">The key is missing.</exception>
    /// <exception cref="InvalidCastException">The value is not text.</exception>
    public string GetBlackboard(string dataKey) => (string)m_Blackboard[dataKey];

    /// <summary>
    /// False while the request runs. Once it has finished: logs a failure, calls the callback (first time only)
    /// and returns true.
    /// </summary>
    public bool OnFrame()
    {
        if (!m_WebRequest.IsDone)
            return false;
        if (m_Completed)
            return true;

        m_Completed = true;
        if (m_WebRequest.Result != WebRequestResult.Success)
            Debug.LogError("[EnginePackageParser] Error while processing web request for " + m_WebRequest.Url + ": " + m_WebRequest.Error);
        m_Callback?.Invoke(this);
        return true;
    }
}
