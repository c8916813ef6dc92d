using Brelvik.SerializableDictionaries.V1;

namespace Brelvik.Audio;

/// <summary>Sound-event name → its record.</summary>
[Serializable]
public class StringAudioDataDictionary : SerializableDictionary<string, AudioData>
{
}
