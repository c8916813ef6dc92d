/*
 * Maps string keys to booleans; TryGetValue outputs false for a missing key.
 */
namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringBoolDictionary : SerializableDictionary<string, bool>
{
}
