using System.Collections;
using Brelvik.ExtendedWebRequests;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.ExtendedWebRequests;

/// <summary>Sends a request and polls it once per frame from a routine, as game code does.</summary>
internal sealed class WebRequestPoller : Behaviour
{
    public bool Finished { get; private set; }

    /// <summary>Sends <paramref name="request"/> and steps a fresh world frame by frame until its poll returns true.</summary>
    public static void RunUntilDone(ExtendedWebRequest request)
    {
        using var world = TestWorld.Create();
        var poller = world.Object("web", typeof(WebRequestPoller)).GetComponent<WebRequestPoller>();
        request.SendWebRequest();
        poller.StartRoutine(poller.Poll(request));

        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!poller.Finished)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{request.WebRequest.Url} did not finish");
            Thread.Sleep(1);
            world.Step();
        }
    }

    private IEnumerator Poll(ExtendedWebRequest request)
    {
        while (!request.OnFrame())
            yield return null;
        Finished = true;
    }
}
