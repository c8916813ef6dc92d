/*
 * Maps string keys to sprites, with lookup, storing and loading inherited.
 */
using Engine;

namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringSpriteDictionary : SerializableDictionary<string, Sprite>
{
}
