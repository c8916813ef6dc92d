namespace Engine;

/// <summary>Destroys scheduled objects at the end of the frame they fall due in.</summary>
internal sealed class Destroyer
{
    private readonly List<(EngineObject Target, float Due)> m_Scheduled = new();
    private readonly List<EngineObject> m_Due = new();
    private readonly FrameTime m_Clock;

    public Destroyer(FrameTime clock) => m_Clock = clock;

    public void Schedule(EngineObject target, float delay) =>
        m_Scheduled.Add((target, m_Clock.TimeSinceStart + MathF.Max(0f, delay)));

    /// <summary>Destroys everything due; outside a frame (between test steps) call it to flush.</summary>
    public void DestroyDue()
    {
        var now = m_Clock.TimeSinceStart;
        for (var i = m_Scheduled.Count - 1; i >= 0; i--)
        {
            if (m_Scheduled[i].Due > now)
                continue;
            m_Due.Add(m_Scheduled[i].Target);
            m_Scheduled.RemoveAt(i);
        }
        for (var i = m_Due.Count - 1; i >= 0; i--)
            EngineObject.DestroyImmediate(m_Due[i]);
        m_Due.Clear();
    }
}
