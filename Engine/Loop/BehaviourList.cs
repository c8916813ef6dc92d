namespace Engine;

/// <summary>
/// The behaviours one frame phase calls: by declared update order (lower first), then in the order they were
/// enabled; a behaviour is skipped until its first-frame callback ran. Changes made while the list is being walked
/// are deferred: additions wait for the end of the walk; removals leave a hole that the end of the walk closes, so
/// enabling and disabling cost the same whatever the list's length.
/// </summary>
internal sealed class BehaviourList
{
    /// <summary>The behaviours of one order, in the order they were enabled.</summary>
    private sealed class Group
    {
        public readonly int Order;
        public readonly List<Behaviour> Items = new();
        public readonly List<Behaviour> Pending = new();
        public int Holes;

        public Group(int order) => Order = order;
    }

    private readonly List<Group> m_Groups = new();
    private readonly List<Group> m_NewGroups = new();
    private readonly int m_SlotIndex;
    private bool m_Walking;

    public BehaviourList(int slotIndex) => m_SlotIndex = slotIndex;

    public void Add(Behaviour b)
    {
        var group = GroupOf(b.UpdateOrder);
        if (m_Walking)
        {
            group.Pending.Add(b);
            b.ListSlots[m_SlotIndex] = -2;
            return;
        }
        b.ListSlots[m_SlotIndex] = group.Items.Count;
        group.Items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = b.ListSlots[m_SlotIndex];
        if (slot == -1)
            return;
        var group = GroupOf(b.UpdateOrder);
        if (slot == -2)
            group.Pending.Remove(b);
        else
        {
            group.Items[slot] = null;
            group.Holes++;
        }
        b.ListSlots[m_SlotIndex] = -1;
    }

    public void Walk(Action<Behaviour> call)
    {
        m_Walking = true;
        try
        {
            for (var g = 0; g < m_Groups.Count; g++)
            {
                var items = m_Groups[g].Items;
                for (var i = 0; i < items.Count; i++)
                {
                    var b = items[i];
                    if (b != null && b.IsStarted)
                        Lifecycle.Call(b, call);
                }
            }
        }
        finally
        {
            m_Walking = false;
            foreach (var group in m_Groups)
                Compact(group);
            foreach (var group in m_NewGroups)
            {
                m_Groups.Insert(SortedIndex(group.Order), group);
                Compact(group);
            }
            m_NewGroups.Clear();
        }
    }

    /// <summary>Appends the behaviours a walk would call now, in the order it would call them.</summary>
    public void CopyCallOrder(List<Behaviour> into)
    {
        foreach (var group in m_Groups)
        {
            foreach (var b in group.Items)
            {
                if (b != null && b.IsStarted)
                    into.Add(b);
            }
        }
    }

    /// <summary>The group of an order; one made during a walk joins the walked groups when the walk ends.</summary>
    private Group GroupOf(int order)
    {
        var index = SortedIndex(order);
        if (index < m_Groups.Count && m_Groups[index].Order == order)
            return m_Groups[index];
        foreach (var made in m_NewGroups)
        {
            if (made.Order == order)
                return made;
        }
        var group = new Group(order);
        if (m_Walking)
            m_NewGroups.Add(group);
        else
            m_Groups.Insert(index, group);
        return group;
    }

    /// <summary>Where a group of <paramref name="order"/> is or would go among the walked groups.</summary>
    private int SortedIndex(int order)
    {
        var index = 0;
        while (index < m_Groups.Count && m_Groups[index].Order < order)
            index++;
        return index;
    }

    private void Compact(Group group)
    {
        var items = group.Items;
        if (group.Holes > 0)
        {
            var write = 0;
            for (var read = 0; read < items.Count; read++)
            {
                var b = items[read];
                if (b == null)
                    continue;
                b.ListSlots[m_SlotIndex] = write;
                items[write++] = b;
            }
            items.RemoveRange(write, items.Count - write);
            group.Holes = 0;
        }
        foreach (var b in group.Pending)
        {
            b.ListSlots[m_SlotIndex] = items.Count;
            items.Add(b);
        }
        group.Pending.Clear();
    }
}
