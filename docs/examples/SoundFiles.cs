using Brelvik.Audio;
using Engine;

namespace Examples;

/// <summary>Sound events whose clips are sound files in the resources (WAV, or OGG through the window backend).</summary>
public static class SoundFiles
{
    public static AudioEventsData Events()
    {
        var events = new AudioEventsData();
        events.m_Events["Catch"] = new AudioData(new List<AudioClip> { AudioClip.Load("Sounds/catch") }, 0.8f, null);
        return events;
    }
}
