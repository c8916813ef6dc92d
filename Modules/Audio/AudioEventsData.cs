using Engine;

namespace Brelvik.Audio;

/// <summary>The sound events by name.</summary>
public class AudioEventsData : DataAsset
{
    public StringAudioDataDictionary m_Events = new();

    public IReadOnlyDictionary<string, AudioData> Events => m_Events.AsDictionary;

    /// <summary>The event's record; an unknown name logs an error and gives a record without clips, which plays nothing.</summary>
    public AudioData GetEvent(string eventName)
    {
        if (eventName != null && m_Events.TryGetValue(eventName, out var data))
            return data;
        return UnknownEvent(eventName);
    }

    /// <summary>Logs the unknown name; the record returned has no clips.</summary>
    internal static AudioData UnknownEvent(string eventName)
    {
        Debug.LogError("[AudioEvents] Trying to get an unknown audio event with name " + eventName);
        return new AudioData();
    }
}
