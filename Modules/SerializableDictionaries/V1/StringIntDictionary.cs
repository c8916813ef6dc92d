/*
 * Maps string keys to integers; Add throws on a repeated key, the indexer overwrites.
 */
namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringIntDictionary : SerializableDictionary<string, int>
{
}
