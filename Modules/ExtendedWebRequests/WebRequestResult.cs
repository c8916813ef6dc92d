namespace Brelvik.ExtendedWebRequests;

/// <summary>The outcome of a <see cref="WebRequest"/>.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No response: malformed URL, unreachable host, refused connection, time-out.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status (400 and above).</summary>
    ProtocolError,
    /// <summary>The response body could not be read whole.</summary>
    DataProcessingError,
}
