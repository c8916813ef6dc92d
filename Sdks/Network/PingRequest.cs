namespace Sdks.Network;

/// <summary>A ping in flight, polled once per frame: done, and its round-trip time in ms (negative on failure).</summary>
public sealed class PingRequest
{
    internal PingRequest(string address) => Address = address;

    public string Address { get; }

    public bool IsDone { get; internal set; }

    public int Time { get; internal set; } = -1;

    /// <summary>Answers the ping with a round-trip time (negative: failed).</summary>
    public void Complete(int roundTripMs)
    {
        Time = roundTripMs;
        IsDone = true;
    }
}
