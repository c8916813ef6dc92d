namespace Engine;

/// <summary>A list of listeners that take the control's new value; same rules as <see cref="UIEvent"/>.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> m_Listeners = new();
    private Action<T>[] m_Calling = Array.Empty<Action<T>>();
    private bool m_Changed;

    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action<T> listener)
    {
        m_Listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        m_Changed = true;
    }

    public void RemoveListener(Action<T> listener) => m_Changed |= m_Listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        m_Listeners.Clear();
        m_Changed = true;
    }

    public void Invoke(T value)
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
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
