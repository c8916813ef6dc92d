using Brelvik.ExtendedWebRequests;

namespace Toolkit.Tests.ExtendedWebRequests;

internal static class WebRequestPolling
{
    /// <summary>Polls once per "frame" (1 ms apart) until the first true; returns the number of polls.</summary>
    public static int PollUntilDone(ExtendedWebRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        for (var polls = 1; ; polls++)
        {
            if (request.OnFrame())
                return polls;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{request.WebRequest.Url} did not finish");
            Thread.Sleep(1);
        }
    }
}
