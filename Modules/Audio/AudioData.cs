using Engine;

namespace Brelvik.Audio;

/// <summary>One sound event of the events asset: its candidate clips and how they play.</summary>
[Serializable]
public class AudioData
{
    /// <summary>Deprecated single clip, still played as one more candidate.</summary>
    public AudioClip Clip;

    /// <summary>Candidates; one is drawn at random on each play.</summary>
    public List<AudioClip> Clips;

    /// <summary>0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>A template object whose audio source settings 3D sources copy; null uses the base 3D preset.</summary>
    public GameObject Preset3D;

    public SoundType SoundType = SoundType.SoundEffect;

    /// <summary>Most instances running at once; 0 means no limit.</summary>
    public int MaxSoundCount;

    /// <summary>Each play within <see cref="PitchResetDelay"/> of the last sounds <see cref="PitchIncrement"/> higher, up to <see cref="MaxPitch"/>.</summary>
    public bool AutoPitchEnabled;

    public float Pitch = 1f;
    public float PitchIncrement = 1f;

    /// <summary>Seconds of game time.</summary>
    public float PitchResetDelay = 2f;

    public float MaxPitch = 3f;

    public AudioData()
    {
    }

    public AudioData(AudioClip clip, List<AudioClip> clips = null)
    {
        Clip = clip;
        Clips = clips;
    }

    public AudioData(List<AudioClip> clips, float volume, GameObject preset3D)
    {
        Clips = clips;
        Volume = volume;
        Preset3D = preset3D;
    }
}
