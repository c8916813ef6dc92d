using Engine;

namespace Content.Audio;

/// <summary>
/// Registers the game's sounds and mixer as resources: "sfx_" + event name for each generated clip (44.1 kHz mono,
/// made on first load) and "Main" for the mixer — groups Main &gt; SFX, Ambience; "MainVolume" 0 dB on Main,
/// "AmbienceVolume" −4 dB on Ambience.
/// </summary>
public static class GameAudio
{
    public const string ClipPrefix = "sfx_";
    public const string MixerName = "Main";

    public static void Register()
    {
        foreach (var (name, recipe) in SoundRecipes.All)
            Resources.Register(ClipPrefix + name, () => ToClip(ClipPrefix + name, recipe()));
        Resources.Register(MixerName, CreateMixer);
    }

    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer(MixerName, "Main");
        mixer.AddGroup("SFX");
        var ambience = mixer.AddGroup("Ambience");
        mixer.ExposeVolume("MainVolume", mixer.Master, 0f);
        mixer.ExposeVolume("AmbienceVolume", ambience, -4f);
        return mixer;
    }

    private static AudioClip ToClip(string name, float[] samples)
    {
        var clip = AudioClip.Create(name, samples.Length, 1, SoundBuilder.Rate);
        clip.SetData(samples, 0);
        return clip;
    }
}
