using System.Collections;

namespace Brelvik.SerializableDictionaries.V1;

/// <summary>
/// A dictionary stored as two parallel arrays of keys and values. The arrays exist only around storing and
/// loading: a load fills the working dictionary from them (the last occurrence of a repeated key winning)
/// and drops them; a store rebuilds them from the working dictionary. Concrete subclasses fix the types.
/// A new dictionary is empty and usable at once, also when a JSON reader fills it entry by entry.
/// </summary>
public abstract class SerializableDictionary<K, V> : IDictionary<K, V>
{
    private K[] keys;
    private V[] values;
    // Copies of the owning object copy the working dictionary too: a copy never passes through the hooks.
    private Dictionary<K, V> dictionary = new();

    /// <summary>A <typeparamref name="T"/> with a new, empty working dictionary.</summary>
    public static T New<T>() where T : SerializableDictionary<K, V>, new()
    {
        var result = new T();
        result.dictionary = new Dictionary<K, V>();
        return result;
    }

    /// <summary>The working dictionary itself.</summary>
    public Dictionary<K, V> AsDictionary => dictionary;

    public V this[K key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public ICollection<K> Keys => dictionary.Keys;

    public ICollection<V> Values => dictionary.Values;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    public void Add(K key, V value) => dictionary.Add(key, value);

    public void Add(KeyValuePair<K, V> item) => dictionary.Add(item.Key, item.Value);

    public bool ContainsKey(K key) => dictionary.ContainsKey(key);

    public bool TryGetValue(K key, out V value) => dictionary.TryGetValue(key, out value);

    public bool Remove(K key) => dictionary.Remove(key);

    /// <summary>Removes the entry of the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<K, V> item) => dictionary.Remove(item.Key);

    /// <summary>Whether the pair's key is present; the value is not compared.</summary>
    public bool Contains(KeyValuePair<K, V> item) => dictionary.ContainsKey(item.Key);

    public void Clear() => dictionary.Clear();

    public void CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) => throw new NotImplementedException();

    public Dictionary<K, V>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Writes the working dictionary into the stored arrays, in its enumeration order. A working dictionary
    /// that a serialiser left null is replaced by an empty one, with an error.
    /// </summary>
    public void OnBeforeSerialize()
    {
        if (dictionary == null)
        {
            Debug.LogError("Null dictionary, creating new one to avoid errors");
            dictionary = new Dictionary<K, V>();
            return;
        }

        keys = new K[dictionary.Count];
        values = new V[dictionary.Count];
        var i = 0;
        foreach (var pair in dictionary)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>
    /// Fills the working dictionary from the stored arrays and drops them. Keys without a value and null keys
    /// are skipped with one error; values beyond the keys are ignored.
    /// </summary>
    public void OnAfterDeserialize()
    {
        var keyCount = keys?.Length ?? 0;
        var pairCount = System.Math.Min(keyCount, values?.Length ?? 0);
        dictionary = new Dictionary<K, V>(pairCount);
        var nullKeys = 0;
        for (var i = 0; i < pairCount; i++)
        {
            if (keys[i] == null)
                nullKeys++;
            else
                dictionary[keys[i]] = values[i];
        }

        var withoutValue = keyCount - pairCount;
        if (withoutValue > 0 || nullKeys > 0)
            Debug.LogError($"[SerializableDictionary] Stored {GetType().Name} is damaged: skipped {withoutValue} keys without a value and {nullKeys} null keys");

        keys = null;
        values = null;
    }
}
