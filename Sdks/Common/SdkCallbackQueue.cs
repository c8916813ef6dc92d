using Engine;

namespace Sdks.Common;

/// <summary>
/// Runs SDK answers on the main thread of the current world: on the next frame, or once a delay in unscaled seconds has passed.
/// </summary>
public sealed class SdkCallbackQueue : WorldSystem
{
    private readonly List<(float DueTime, Action Callback)> m_Pending = new();

    public override SystemPhases Phases => SystemPhases.Update;

    /// <summary>Queues <paramref name="callback"/> on the current world; a delay of 0 answers on the next frame.</summary>
    public static void Post(Action callback, float delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var queue = World.Current.GetSystem<SdkCallbackQueue>();
        queue.m_Pending.Add((Time.UnscaledTime + delaySeconds, callback));
    }

    public override void Update()
    {
        var now = Time.UnscaledTime;
        for (var i = 0; i < m_Pending.Count;)
        {
            if (m_Pending[i].DueTime > now)
            {
                i++;
                continue;
            }
            var callback = m_Pending[i].Callback;
            m_Pending.RemoveAt(i);
            callback();
        }
    }
}
