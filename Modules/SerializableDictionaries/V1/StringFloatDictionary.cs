/*
 * Maps string keys to floats; reading a missing key through the indexer throws.
 */
namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringFloatDictionary : SerializableDictionary<string, float>
{
}
