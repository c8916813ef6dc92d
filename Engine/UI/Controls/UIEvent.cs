namespace Engine;

/// <summary>
/// A list of listeners a control calls, in the order they were added. Listeners may add or remove listeners
/// while being called (that takes effect next time); one that throws is logged and the rest still run.
/// </summary>
public class UIEvent
{
    private readonly List<Action> m_Listeners = new();
    private Action[] m_Calling = Array.Empty<Action>();
    private bool m_Changed;

    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action listener)
    {
        m_Listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        m_Changed = true;
    }

    public void RemoveListener(Action listener) => m_Changed |= m_Listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        m_Listeners.Clear();
        m_Changed = true;
    }

    public void Invoke()
    {
        if (m_Changed)
        {
            m_Calling = m_Listeners.ToArray();
            m_Changed = false;
        }
        foreach (var listener in m_Calling)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
