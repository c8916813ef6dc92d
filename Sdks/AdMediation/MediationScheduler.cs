using Engine;

namespace Sdks.AdMediation;

/// <summary>Delivers the SDK's callbacks on the main thread once their delay (unscaled seconds) has passed.</summary>
public sealed class MediationScheduler : WorldSystem
{
    private readonly List<(float DueTime, Action Callback)> m_Pending = new();
    private readonly List<Action> m_Due = new();

    public override SystemPhases Phases => SystemPhases.Update;

    public int PendingCount => m_Pending.Count;

    /// <summary>Runs <paramref name="callback"/> in the first frame at least <paramref name="delay"/> seconds from now (never within the current call).</summary>
    public static void After(float delay, Action callback) =>
        World.Current.GetSystem<MediationScheduler>().m_Pending.Add((Time.UnscaledTime + System.Math.Max(0f, delay), callback));

    public override void Update()
    {
        var now = Time.UnscaledTime;
        for (var i = 0; i < m_Pending.Count; i++)
        {
            if (m_Pending[i].DueTime > now)
                continue;
            m_Due.Add(m_Pending[i].Callback);
            m_Pending.RemoveAt(i--);
        }
        foreach (var callback in m_Due)
            callback();
        m_Due.Clear();
    }

    public override void Shutdown() => m_Pending.Clear();
}
