namespace Brelvik.Audio;

/// <summary>The two groups of sounds that can be switched off or paused apart, each on its own mixer group.</summary>
public enum SoundType
{
    SoundEffect = 0,
    Ambience = 1,
}
