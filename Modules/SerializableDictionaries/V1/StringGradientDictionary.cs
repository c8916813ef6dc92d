/*
 * Maps string keys to gradients, closing the generic base over both types.
 */
using Engine;

namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringGradientDictionary : SerializableDictionary<string, Gradient>
{
}
