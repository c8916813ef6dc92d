using Brelvik.Core;
using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Ads;
using Engine;

namespace Brelvik.Audio;

/// <summary>
/// Plays named sound events: a value of the game's sound-event enumeration is looked up by its name in the events
/// asset. 2D sounds play on a pool of sources on the manager's object that only grows; 3D sounds on sources kept on
/// the object of the transform they play at. Each instance is a routine that waits out its delay, fades in and gives
/// its source back when the clip ends. The main mixer fades to silence while a full-screen ad shows, and everything
/// pauses while the application is out of focus. Every new manager takes the player's stored switches of the two sound
/// types (<see cref="StoredSwitch"/>). Static operations act on the scene's manager; without one nothing plays, and
/// the first sound played in such a scene warns so.
/// The source count and mixers are read at creation, which for an active object is inside <c>AddComponent</c>: set
/// them on an inactive object and activate it after. A manager with no sound events on its first frame says so.
/// </summary>
public partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>A running instance: its source and the routine that plays it.</summary>
    public readonly record struct SoundData(AudioSource Source, Routine Routine);

    /// <summary>The last auto-pitched play of an event: its pitch and the game time it started.</summary>
    public readonly record struct AutoPitchData(float CurrentPitch, float Timestamp);

    public const float TIME_TO_FADE_IN = 0f;
    public const float TIME_TO_FADE_OUT = 0.25f;
    public const float DELAY = 0f;
    public const string MAIN_AUDIO_MIXER_VOLUME = "MainVolume";
    public const string AMBIENCE_AUDIO_MIXER_VOLUME = "AmbienceVolume";
    public const string NONE_SOUND_ENUM = "None";
    public const float PRESET_AUDIO_SOURCE_MAX_DISTANCE = 25f;

    /// <summary>The code module searched last for the sound-event enumeration.</summary>
    public const string DEMO_MODULE = "Brelvik.AudioManager.Demo";

    private const float MUTED_VOLUME = Decibels.Silence;

    private static readonly WorldLocal<Scene> s_SceneWarnedWithoutManager = new();

    /// <summary>
    /// The player's stored switch of a sound type (true on, false off, null when nothing is stored), which every manager
    /// takes when it is created: in every scene, after every reload. Unset, both types start on.
    /// </summary>
    public static Func<SoundType, bool?> StoredSwitch { get; set; }

    public AudioEventsData m_AudioEventFile;
    public int m_InitialSourceCount = 4;

    /// <summary>Its mixer exposes "MainVolume".</summary>
    public AudioMixerGroup m_MainAudioMixer;

    /// <summary>The group of Ambience sounds; its mixer exposes "AmbienceVolume".</summary>
    public AudioMixerGroup m_AmbienceAudioMixer;

    public AudioMixerGroup m_SoundEffectAudioMixer;

    [NonSerialized] private Type m_MainAudioEnumType;
    [NonSerialized] private readonly Dictionary<int, Enum> m_MainEnumValues = new();
    [NonSerialized] private Queue<AudioSource> m_AvailableSources;
    [NonSerialized] private Dictionary<string, Queue<SoundData>> m_BeingPlayedSourcesData;
    [NonSerialized] private Dictionary<Transform, Queue<AudioSource>> m_BeingPlayedTransformSourcesData;
    [NonSerialized] private Dictionary<string, AutoPitchData> m_AutoPitchInfo;
    [NonSerialized] private bool m_AudioActive = true;
    [NonSerialized] private bool m_SoundEffectAudioActive = true;
    [NonSerialized] private bool m_AmbienceAudioActive = true;
    [NonSerialized] private bool m_AudioPaused;
    [NonSerialized] private bool m_SoundEffectAudioPaused;
    [NonSerialized] private bool m_AmbienceAudioPaused;
    [NonSerialized] private float m_SavedMainMixerVolume;
    [NonSerialized] private float m_SavedAmbienceMixerVolume;
    [NonSerialized] private Routine m_MainVolumeFade;

    protected override void OnCreate()
    {
        m_MainAudioEnumType = FindAudioEnumType();

        m_AvailableSources = new Queue<AudioSource>(m_InitialSourceCount);
        m_BeingPlayedSourcesData = new Dictionary<string, Queue<SoundData>>(StringComparer.Ordinal);
        m_BeingPlayedTransformSourcesData = new Dictionary<Transform, Queue<AudioSource>>(ReferenceEqualityComparer.Instance);
        m_AutoPitchInfo = new Dictionary<string, AutoPitchData>(StringComparer.Ordinal);
        for (var i = 0; i < m_InitialSourceCount; i++)
            m_AvailableSources.Enqueue(GameObject.AddComponent<AudioSource>());

        m_SoundEffectAudioActive = StoredSwitch?.Invoke(SoundType.SoundEffect) ?? true;
        m_AmbienceAudioActive = StoredSwitch?.Invoke(SoundType.Ambience) ?? true;

        m_SavedMainMixerVolume = ReadMixerVolume(m_MainAudioMixer, MAIN_AUDIO_MIXER_VOLUME);
        m_SavedAmbienceMixerVolume = ReadMixerVolume(m_AmbienceAudioMixer, AMBIENCE_AUDIO_MIXER_VOLUME);

        AdManager.OnAdStatusChanged += OnAdStatusChanged;
    }

    protected override void OnStart()
    {
        if (m_AudioEventFile == null || m_AudioEventFile.Events.Count == 0)
            Debug.LogWarning($"[AudioManager] {Name} has no sound events: set m_AudioEventFile to an events asset that lists them", this);
    }

    // The main scene is reloaded during a run: a handler left on a destroyed manager would restore its stale volume.
    protected override void OnDestroy() => AdManager.OnAdStatusChanged -= OnAdStatusChanged;

    protected override void OnApplicationFocus(bool focused) => SetGlobalPause(!focused);

    /// <summary>
    /// The sound-event enumeration: the first type marked <see cref="AudioEnumAttribute"/> in the runner template's
    /// module (only in its demo scene), else in the game's main module (named "Game", else the assembly whose code
    /// builds the active scene), else in the audio demo module; null when none.
    /// </summary>
    public static Type FindAudioEnumType() => AttributedTypeFinder.Find(typeof(AudioEnumAttribute), DEMO_MODULE);

    /// <summary>The value i of the sound-event enumeration; null when no enumeration was found or no manager exists.</summary>
    public static Enum IntToMainEnum(int i)
    {
        var manager = Instance;
        var type = manager != null ? manager.m_MainAudioEnumType : null;
        if (type == null)
            return null;
        // Boxed once per number: widgets play sounds by number at every coin.
        if (!manager.m_MainEnumValues.TryGetValue(i, out var value))
            manager.m_MainEnumValues[i] = value = (Enum)Enum.ToObject(type, i);
        return value;
    }

    /// <summary>Plays the event on a pooled 2D source; the source, or null when nothing plays.</summary>
    public static AudioSource Play(Enum e, bool loop = false, float? pitch = null, float? customVolume = null,
        float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY) =>
        Play2D(e.ToString(), loop, pitch, customVolume, timeToFadeIn, delay);

    /// <summary>Plays the event in 3D on a source kept on <paramref name="sourcePos"/>'s object; null when nothing plays.</summary>
    public static AudioSource Play(Enum e, Transform sourcePos, bool loop = false, float? pitch = null, float? customVolume = null,
        float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY) =>
        Play3D(e.ToString(), sourcePos, loop, pitch, customVolume, timeToFadeIn, delay);

    /// <summary>As <see cref="Play(Enum, bool, float?, float?, float, float)"/>, without boxing the value.</summary>
    public static AudioSource Play<T>(T e, bool loop = false, float? pitch = null, float? customVolume = null,
        float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY) where T : struct, Enum =>
        Play2D(EventName(e), loop, pitch, customVolume, timeToFadeIn, delay);

    /// <summary>As <see cref="Play(Enum, Transform, bool, float?, float?, float, float)"/>, without boxing the value.</summary>
    public static AudioSource Play<T>(T e, Transform sourcePos, bool loop = false, float? pitch = null, float? customVolume = null,
        float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY) where T : struct, Enum =>
        Play3D(EventName(e), sourcePos, loop, pitch, customVolume, timeToFadeIn, delay);

    /// <summary>The value's name, as <see cref="Enum.ToString()"/> gives it (a number outside the enumeration's names).</summary>
    private static string EventName<T>(T e) where T : struct, Enum => Enum.GetName(e) ?? e.ToString();

    private static AudioSource Play2D(string eventName, bool loop, float? pitch, float? customVolume, float timeToFadeIn, float delay)
    {
        var manager = ManagerToPlay(eventName);
        return manager != null ? manager.PlaySound(eventName, null, loop, pitch, customVolume, timeToFadeIn, delay) : null;
    }

    private static AudioSource Play3D(string eventName, Transform sourcePos, bool loop, float? pitch, float? customVolume,
        float timeToFadeIn, float delay)
    {
        if (sourcePos == null)
        {
            Debug.LogError("[AudioManager] Trying to start a 3D sound on a null transform");
            return null;
        }
        var manager = ManagerToPlay(eventName);
        return manager != null ? manager.PlaySound(eventName, sourcePos, loop, pitch, customVolume, timeToFadeIn, delay) : null;
    }

    /// <summary>
    /// The scene's manager; without one, the first play of a sound other than "None" in each loaded scene warns that
    /// the scene's sounds play nothing.
    /// </summary>
    private static AudioManager ManagerToPlay(string eventName)
    {
        var manager = Instance;
        if (manager == null && eventName != NONE_SOUND_ENUM && s_SceneWarnedWithoutManager.Value != SceneManager.ActiveScene)
        {
            s_SceneWarnedWithoutManager.Value = SceneManager.ActiveScene;
            Debug.LogWarning($"[AudioManager] No audio manager in the scene \"{SceneManager.ActiveScene.Name}\": {eventName} and every other sound played there play nothing");
        }
        return manager;
    }

    /// <summary>For UI and animation events: plays the event at pitch 1.</summary>
    public void PlayEvent(string eventName) => PlaySound(eventName, null, false, 1f, null, TIME_TO_FADE_IN, DELAY);

    /// <summary>For UI and animation events: stops the event with the default fade-out.</summary>
    public void StopEvent(string eventName) => StopEventInstances(eventName, TIME_TO_FADE_OUT);

    public static void Stop(Enum e, float timeToFadeOut = TIME_TO_FADE_OUT) => Stop(e.ToString(), timeToFadeOut);

    /// <summary>Stops every running instance of the event with a fade-out.</summary>
    public static void Stop(string eventName, float timeToFadeOut = TIME_TO_FADE_OUT)
    {
        var manager = Instance;
        if (manager != null)
            manager.StopEventInstances(eventName, timeToFadeOut);
    }

    /// <summary>Stops only the instance of the event playing on <paramref name="customSource"/>.</summary>
    public static void Stop(Enum e, AudioSource customSource, float timeToFadeOut = TIME_TO_FADE_OUT)
    {
        var manager = Instance;
        if (manager != null && customSource != null)
            manager.StopInstanceOnSource(e.ToString(), customSource, timeToFadeOut);
    }

    /// <summary>Stops, with the default fade, every instance whose source sits on the transform.</summary>
    public static void StopSoundsOnTransform(Transform targetTransform)
    {
        var manager = Instance;
        if (manager != null)
            manager.StopInstancesOnTransform(targetTransform, TIME_TO_FADE_OUT);
    }

    public static void StopSoundsType(SoundType soundType, float timeToFadeOut = TIME_TO_FADE_OUT)
    {
        var manager = Instance;
        if (manager != null)
            manager.StopTypeInstances(soundType, timeToFadeOut);
    }

    public static bool IsPlaying(Enum e)
    {
        var manager = Instance;
        return manager != null && manager.m_BeingPlayedSourcesData.TryGetValue(e.ToString(), out var running) && running.Count > 0;
    }

    private static float ReadMixerVolume(AudioMixerGroup group, string parameter)
    {
        if (group != null && group.AudioMixer.GetFloat(parameter, out var volume))
            return volume;
        return 0f;
    }

    private static void SetMixerVolume(AudioMixerGroup group, string parameter, float volume)
    {
        if (group != null)
            group.AudioMixer.SetFloat(parameter, volume);
    }
}
