namespace Engine;

/// <summary>Runs the current event system each frame, after the input is read and before the per-frame callbacks.</summary>
public sealed class UIInputSystem : WorldSystem
{
    private readonly List<EventSystem> m_EventSystems = new();

    public override SystemPhases Phases => SystemPhases.EarlyUpdate;

    /// <summary>After the input systems.</summary>
    public override int Order => 100;

    /// <summary>The first enabled event system, or null (nothing is then over UI).</summary>
    public EventSystem Current => m_EventSystems.Count > 0 ? m_EventSystems[0] : null;

    public override void EarlyUpdate() => Current?.Process();

    internal void Add(EventSystem eventSystem) => m_EventSystems.Add(eventSystem);

    internal void Remove(EventSystem eventSystem) => m_EventSystems.Remove(eventSystem);
}
