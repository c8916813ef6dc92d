using Engine;

namespace Content.Game.Scenes;

/// <summary>A scripted scene's timeline: actions run once each at their time, in scaled seconds from the first frame.</summary>
public sealed class SceneTimeline : Behaviour
{
    [NonSerialized] private readonly List<(float Time, Action Action)> m_Cues = new();
    [NonSerialized] private float m_Elapsed;
    [NonSerialized] private int m_Next;

    /// <summary>Adds a cue; cues must be added in time order.</summary>
    public SceneTimeline At(float time, Action action)
    {
        if (m_Cues.Count > 0 && time < m_Cues[^1].Time)
            throw new ArgumentException("Cues must be added in time order.", nameof(time));
        m_Cues.Add((time, action));
        return this;
    }

    protected override void OnUpdate()
    {
        m_Elapsed += Time.DeltaTime;
        while (m_Next < m_Cues.Count && m_Cues[m_Next].Time <= m_Elapsed)
            m_Cues[m_Next++].Action();
    }
}
