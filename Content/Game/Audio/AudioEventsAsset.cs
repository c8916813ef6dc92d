using Brelvik.Audio;
using Content.Audio;
using Engine;

namespace Content.Game.Audio;

/// <summary>
/// The sound-events asset "AudioEvents": one record per event of <c>Data/AudioEvents.json</c>, each playing the
/// generated clip "sfx_" + its name. An unreadable file is logged and gives an asset without events.
/// </summary>
public static class AudioEventsAsset
{
    public const string ResourceName = "AudioEvents";
    public const string FileName = "Data/AudioEvents";

    public static void Register() => Resources.Register(ResourceName, Create);

    private static AudioEventsData Create()
    {
        var asset = new AudioEventsData { Name = ResourceName };
        foreach (var record in ReadRecords())
            asset.m_Events[record.Name] = ToAudioData(record);
        return asset;
    }

    private static AudioData ToAudioData(EventRecord record)
    {
        var data = new AudioData([Resources.Load<AudioClip>(GameAudio.ClipPrefix + record.Name)], record.Volume, null)
        {
            SoundType = record.Type,
            MaxSoundCount = record.MaxSoundCount,
        };
        if (record.AutoPitch is { } pitch)
        {
            data.AutoPitchEnabled = true;
            data.PitchIncrement = pitch.Increment;
            data.PitchResetDelay = pitch.ResetDelay;
            data.MaxPitch = pitch.MaxPitch;
        }
        return data;
    }

    private static EventRecord[] ReadRecords() =>
        DataFile.Read<EventsFile>(FileName, "[AudioEvents]", "no sound will play")?.Events ?? [];

    private sealed record EventsFile(EventRecord[] Events);

    private sealed record EventRecord(string Name, SoundType Type, float Volume, int MaxSoundCount, AutoPitchRecord AutoPitch);

    private sealed record AutoPitchRecord(float Increment, float ResetDelay, float MaxPitch);
}
