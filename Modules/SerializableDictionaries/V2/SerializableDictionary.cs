using System.Collections;
using System.Text.Json.Serialization;

namespace Brelvik.SerializableDictionaries.V2;

/// <summary>
/// A dictionary stored as an ordered list of key/value pairs that is always current. After a load it
/// rebuilds its lookup from the list, the first occurrence of a repeated key winning; a repeated or null
/// stored key is flagged, not resolved. Entries enumerate in list order; <see cref="Keys"/> and
/// <see cref="Values"/> are the lookup's own collections. Its JSON form is an object of the stored pairs
/// (<see cref="SerializableDictionaryJsonConverter"/>).
/// </summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryJsonConverter))]
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>
{
    [Serializable]
    public struct KeyValuePair
    {
        public TKey Key;
        public TValue Value;

        public KeyValuePair(TKey key, TValue value)
        {
            Key = key;
            Value = value;
        }
    }

    // Copies of the object copy the lookup with the list, so none of them is left to be rebuilt.
    private List<KeyValuePair> list;
    private Dictionary<TKey, int> indexByKey;
    private Dictionary<TKey, TValue> dict;
    private bool keyCollision;

    public SerializableDictionary()
    {
        list = new List<KeyValuePair>();
        indexByKey = new Dictionary<TKey, int>();
        dict = new Dictionary<TKey, TValue>();
    }

    public bool IsReadOnly { get; set; }

    /// <summary>Whether the last load found a repeated or null key; their extra pairs stay in the stored list only.</summary>
    internal bool KeyCollision => keyCollision;

    /// <summary>The stored list, a collision's extra pairs included.</summary>
    internal IReadOnlyList<KeyValuePair> StoredPairs => list;

    /// <summary>Takes <paramref name="pairs"/> as the stored list and runs the after-load step on it.</summary>
    internal void Load(List<KeyValuePair> pairs)
    {
        list = pairs;
        OnAfterDeserialize();
    }

    public TValue this[TKey key]
    {
        get => dict[key];
        set
        {
            dict[key] = value;
            if (indexByKey.TryGetValue(key, out var index))
            {
                list[index] = new KeyValuePair(key, value);
            }
            else
            {
                list.Add(new KeyValuePair(key, value));
                indexByKey[key] = list.Count - 1;
            }
        }
    }

    public ICollection<TKey> Keys => dict.Keys;

    public ICollection<TValue> Values => dict.Values;

    /// <summary>Entries in the lookup; the extra pairs of a stored key collision are not counted.</summary>
    public int Count => dict.Count;

    public void Add(TKey key, TValue value)
    {
        dict.Add(key, value);
        list.Add(new KeyValuePair(key, value));
        indexByKey.Add(key, list.Count - 1);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => dict.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => dict.TryGetValue(key, out value);

    public bool Remove(TKey key)
    {
        if (!dict.Remove(key))
            return false;
        var index = indexByKey[key];
        list.RemoveAt(index);
        UpdateIndexLookup(index);
        indexByKey.Remove(key);
        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        dict.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public void Clear()
    {
        dict.Clear();
        list.Clear();
        indexByKey.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array == null)
            throw new ArgumentNullException(nameof(array), "The array cannot be null.");
        if (arrayIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(arrayIndex), "The starting array index cannot be negative.");
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The destination array has fewer elements than the collection.");
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    /// <summary>The entries in list order (a collision's extra pairs are skipped).</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The list is always current: nothing to prepare before storing.</summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>Rebuilds the lookup from the stored list; a repeated or null key sets the collision flag.</summary>
    public void OnAfterDeserialize()
    {
        dict.Clear();
        indexByKey.Clear();
        keyCollision = false;
        for (var i = 0; i < list.Count; i++)
        {
            var key = list[i].Key;
            if (key == null || dict.ContainsKey(key))
            {
                keyCollision = true;
                continue;
            }
            dict.Add(key, list[i].Value);
            indexByKey.Add(key, i);
        }
    }

    // The pairs after a removed position moved down by one. Only a key whose first occurrence moved is
    // renumbered: the extra pairs of a collision keep pointing at their key's first occurrence.
    private void UpdateIndexLookup(int removedIndex)
    {
        for (var i = removedIndex; i < list.Count; i++)
        {
            var key = list[i].Key;
            if (key != null && indexByKey.TryGetValue(key, out var index) && index == i + 1)
                indexByKey[key] = i;
        }
    }

    private bool IsFirstOccurrence(int position)
    {
        var key = list[position].Key;
        return key != null && indexByKey.TryGetValue(key, out var index) && index == position;
    }

    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly SerializableDictionary<TKey, TValue> m_Owner;
        private int m_Position;

        internal Enumerator(SerializableDictionary<TKey, TValue> owner)
        {
            m_Owner = owner;
            m_Position = -1;
        }

        public KeyValuePair<TKey, TValue> Current
        {
            get
            {
                var pair = m_Owner.list[m_Position];
                return new KeyValuePair<TKey, TValue>(pair.Key, pair.Value);
            }
        }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++m_Position < m_Owner.list.Count)
            {
                if (m_Owner.IsFirstOccurrence(m_Position))
                    return true;
            }
            return false;
        }

        public void Reset() => m_Position = -1;

        public void Dispose()
        {
        }
    }
}
