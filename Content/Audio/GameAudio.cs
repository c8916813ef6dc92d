using System.Collections.Concurrent;
using Engine;

namespace Content.Audio;

/// <summary>
/// Registers the game's sounds and mixer as resources: "sfx_" + event name for each generated clip (44.1 kHz mono,
/// made on first load) and "Main" for the mixer — groups Main &gt; SFX, Ambience; "MainVolume" 0 dB on Main,
/// "AmbienceVolume" −4 dB on Ambience. <see cref="MakeSamplesInBackground"/> synthesises the samples on worker
/// threads ahead of the first loads, once for the whole process.
/// </summary>
public static class GameAudio
{
    public const string ClipPrefix = "sfx_";
    public const string MixerName = "Main";

    private static readonly ConcurrentDictionary<string, Task<float[]>> s_Samples = new(StringComparer.Ordinal);

    public static void Register()
    {
        foreach (var (name, recipe) in SoundRecipes.All)
            Resources.Register(ClipPrefix + name, () => ToClip(ClipPrefix + name, Samples(name, recipe)));
        Resources.Register(MixerName, CreateMixer);
    }

    /// <summary>Starts synthesising every clip's samples on worker threads; a clip loaded later waits for its own.</summary>
    public static void MakeSamplesInBackground()
    {
        foreach (var (name, recipe) in SoundRecipes.All)
            s_Samples.GetOrAdd(name, _ => Task.Run(recipe));
    }

    // The samples are only read after they are made: each clip copies them.
    private static float[] Samples(string name, Func<float[]> recipe) =>
        s_Samples.TryGetValue(name, out var made) ? made.Result : recipe();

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
