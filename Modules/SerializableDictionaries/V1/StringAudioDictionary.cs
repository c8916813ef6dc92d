/*
 * Maps string keys to audio clips; the base class does all the work.
 */
using Engine;

namespace Brelvik.SerializableDictionaries.V1;

[Serializable]
public class StringAudioDictionary : SerializableDictionary<string, AudioClip>
{
}
