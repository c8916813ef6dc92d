namespace Engine;

/// <summary>
/// The behaviours one frame phase calls, in registration order; a behaviour is skipped until its first-frame callback ran. Changes made while the list is
/// being walked are deferred: additions wait for the end of the walk; removals leave a hole that the next walk closes,
/// so enabling and disabling cost the same whatever the list's length.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> m_Items = new();
    private readonly List<Behaviour> m_Pending = new();
    private readonly int m_SlotIndex;
    private bool m_Walking;
    private int m_Holes;

    public BehaviourList(int slotIndex) => m_SlotIndex = slotIndex;

    public int Count => m_Items.Count - m_Holes + m_Pending.Count;

    public void Add(Behaviour b)
    {
        if (m_Walking)
        {
            m_Pending.Add(b);
            b.ListSlots[m_SlotIndex] = -2;
            return;
        }
        b.ListSlots[m_SlotIndex] = m_Items.Count;
        m_Items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = b.ListSlots[m_SlotIndex];
        if (slot == -2)
            m_Pending.Remove(b);
        else if (slot >= 0)
        {
            m_Items[slot] = null;
            m_Holes++;
        }
        b.ListSlots[m_SlotIndex] = -1;
    }

    public void Walk(Action<Behaviour> call)
    {
        m_Walking = true;
        try
        {
            for (var i = 0; i < m_Items.Count; i++)
            {
                var b = m_Items[i];
                if (b != null && b.IsStarted)
                    Lifecycle.Call(b, call);
            }
        }
        finally
        {
            m_Walking = false;
            Compact();
        }
    }

    private void Compact()
    {
        if (m_Holes > 0)
        {
            var write = 0;
            for (var read = 0; read < m_Items.Count; read++)
            {
                var b = m_Items[read];
                if (b == null)
                    continue;
                b.ListSlots[m_SlotIndex] = write;
                m_Items[write++] = b;
            }
            m_Items.RemoveRange(write, m_Items.Count - write);
            m_Holes = 0;
        }
        foreach (var b in m_Pending)
        {
            b.ListSlots[m_SlotIndex] = m_Items.Count;
            m_Items.Add(b);
        }
        m_Pending.Clear();
    }
}
