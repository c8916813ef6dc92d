using System.Numerics;

namespace Engine;

/// <summary>
/// Works out touch phases and deltas by comparing the fingers of this frame with those of the last one.
/// Output order: this frame's fingers in platform order, then the fingers that lifted since the last frame.
/// </summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> m_Previous = new();
    private readonly Dictionary<int, Vector2> m_Current = new();
    private readonly List<Touch> m_Touches = new();
    private readonly List<int> m_PreviousOrder = new();
    private readonly List<int> m_CurrentOrder = new();
    private readonly HashSet<int> m_Seen = new();

    public List<Touch> Touches => m_Touches;

    public void Update(List<RawTouch> raw)
    {
        m_Touches.Clear();
        m_Current.Clear();
        m_CurrentOrder.Clear();
        m_Seen.Clear();
        foreach (var touch in raw)
        {
            if (!m_Seen.Add(touch.Id))
                continue;
            var known = m_Previous.TryGetValue(touch.Id, out var last);
            var delta = known ? touch.Position - last : Vector2.Zero;
            TouchPhase phase;
            if (touch.Cancelled)
                phase = TouchPhase.Cancelled;
            else if (!known)
                phase = TouchPhase.Began;
            else
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            m_Touches.Add(new Touch(touch.Id, touch.Position, delta, phase));
            if (!touch.Cancelled)
            {
                m_Current[touch.Id] = touch.Position;
                m_CurrentOrder.Add(touch.Id);
            }
        }
        foreach (var id in m_PreviousOrder)
        {
            if (!m_Seen.Contains(id))
                m_Touches.Add(new Touch(id, m_Previous[id], Vector2.Zero, TouchPhase.Ended));
        }
        m_Previous.Clear();
        foreach (var pair in m_Current)
            m_Previous[pair.Key] = pair.Value;
        m_PreviousOrder.Clear();
        m_PreviousOrder.AddRange(m_CurrentOrder);
    }
}
