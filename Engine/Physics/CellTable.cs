namespace Engine;

/// <summary>
/// The grid's occupied cells: an open-addressing table (linear probing) from cell key to a chain of the entries in
/// the cell. Keys, chains and ids all live in flat arrays, so walking and updating cells touches little memory and
/// allocates nothing once grown. A cell leaves the table when its last entry does.
/// </summary>
internal sealed class CellTable
{
    private const long Empty = -1;
    private const int None = -1;

    private long[] m_Keys;
    private int[] m_Heads;
    private int m_Mask;
    private int[] m_Ids = new int[64];
    private int[] m_Next = new int[64];
    private int m_NodeCount;
    private int m_FreeNode = None;

    public CellTable()
    {
        m_Keys = new long[64];
        m_Heads = new int[64];
        m_Mask = m_Keys.Length - 1;
        Array.Fill(m_Keys, Empty);
    }

    /// <summary>The number of occupied cells.</summary>
    public int Count { get; private set; }

    /// <summary>The number of table slots; a slot holds a cell when <see cref="IsOccupied"/>.</summary>
    public int SlotCount => m_Keys.Length;

    public bool IsOccupied(int slot) => m_Keys[slot] != Empty;

    public long KeyAt(int slot) => m_Keys[slot];

    /// <summary>The first node of the cell in the slot.</summary>
    public int HeadAt(int slot) => m_Heads[slot];

    /// <summary>The first node of the cell with the key, or -1 when the cell is empty.</summary>
    public int Find(long key)
    {
        var slot = SlotOf(key);
        return m_Keys[slot] == key ? m_Heads[slot] : None;
    }

    /// <summary>The next node of the same cell, or -1 after the last.</summary>
    public int NextOf(int node) => m_Next[node];

    public int IdAt(int node) => m_Ids[node];

    public void Add(long key, int id)
    {
        if ((Count + 1) * 2 > m_Keys.Length) Grow();
        var slot = SlotOf(key);
        if (m_Keys[slot] != key)
        {
            m_Keys[slot] = key;
            m_Heads[slot] = None;
            Count++;
        }
        var node = NewNode();
        m_Ids[node] = id;
        m_Next[node] = m_Heads[slot];
        m_Heads[slot] = node;
    }

    /// <summary>Takes the id out of the cell; nothing happens when it is not there.</summary>
    public void Remove(long key, int id)
    {
        var slot = SlotOf(key);
        if (m_Keys[slot] != key) return;
        var previous = None;
        var node = m_Heads[slot];
        while (node != None && m_Ids[node] != id)
        {
            previous = node;
            node = m_Next[node];
        }
        if (node == None) return;
        if (previous == None) m_Heads[slot] = m_Next[node];
        else m_Next[previous] = m_Next[node];
        m_Next[node] = m_FreeNode;
        m_FreeNode = node;
        if (m_Heads[slot] == None) Vacate(slot);
    }

    /// <summary>The slot holding the key, or the empty slot where it would go.</summary>
    private int SlotOf(long key)
    {
        var slot = MixedKeyComparer.Hash(key) & m_Mask;
        while (m_Keys[slot] != Empty && m_Keys[slot] != key)
            slot = (slot + 1) & m_Mask;
        return slot;
    }

    /// <summary>Empties a slot, moving later keys of the same probe run back so that every key stays reachable.</summary>
    private void Vacate(int slot)
    {
        Count--;
        var next = slot;
        while (true)
        {
            next = (next + 1) & m_Mask;
            var key = m_Keys[next];
            if (key == Empty) break;
            var home = MixedKeyComparer.Hash(key) & m_Mask;
            var staysPut = slot <= next ? slot < home && home <= next : slot < home || home <= next;
            if (staysPut) continue;
            m_Keys[slot] = key;
            m_Heads[slot] = m_Heads[next];
            slot = next;
        }
        m_Keys[slot] = Empty;
    }

    private int NewNode()
    {
        if (m_FreeNode != None)
        {
            var free = m_FreeNode;
            m_FreeNode = m_Next[free];
            return free;
        }
        if (m_NodeCount == m_Ids.Length)
        {
            Array.Resize(ref m_Ids, m_Ids.Length * 2);
            Array.Resize(ref m_Next, m_Next.Length * 2);
        }
        return m_NodeCount++;
    }

    private void Grow()
    {
        var keys = m_Keys;
        var heads = m_Heads;
        m_Keys = new long[keys.Length * 2];
        m_Heads = new int[keys.Length * 2];
        m_Mask = m_Keys.Length - 1;
        Array.Fill(m_Keys, Empty);
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] == Empty) continue;
            var slot = SlotOf(keys[i]);
            m_Keys[slot] = keys[i];
            m_Heads[slot] = heads[i];
        }
    }
}
