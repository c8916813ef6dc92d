/*
 * Maps strings to strings; loading skips null keys but keeps null values.
 */
namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringStringDictionary : SerializableDictionary<string, string>
{
}
