namespace Engine;

/// <summary>
/// Keeps the playing voices of the world: advances them by real time at the start of every frame (dropping those
/// that finished) and works out their gain and pan. What is heard is <see cref="Renderer"/>'s mix of them, which a
/// backend plays and a headless world can record (<see cref="HeadlessAudioOutput"/>).
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioVoice> m_Voices = new();
    private readonly Stack<AudioVoice> m_SpareVoices = new();
    private AudioRenderer m_Renderer;

    internal readonly List<AudioListener> Listeners = new();
    internal readonly Dictionary<string, AudioClip> DecodedFiles = new(StringComparer.Ordinal);

    public override SystemPhases Phases => SystemPhases.EarlyUpdate | SystemPhases.LateUpdate;

    public override int Order => -900;

    public IReadOnlyList<AudioVoice> Voices => m_Voices;

    public float ListenerVolume { get; set; } = 1f;

    public bool GlobalPause { get; set; }

    public AudioListener Listener => Listeners.Count > 0 ? Listeners[0] : null;

    /// <summary>The mix as samples, made on first use; from then on it is handed the voices at the end of every frame.</summary>
    public AudioRenderer Renderer => m_Renderer ??= new AudioRenderer();

    public override void EarlyUpdate()
    {
        if (GlobalPause)
            return;
        var delta = Time.UnscaledDeltaTime;
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            var voice = m_Voices[i];
            voice.Advance(delta);
            if (voice.Finished)
                RemoveAt(i);
        }
    }

    /// <summary>Mixes after the frame's game code has set volumes and moved sources.</summary>
    public override void LateUpdate()
    {
        var listener = Listener;
        foreach (var voice in m_Voices)
            voice.UpdateMix(listener, ListenerVolume);
        m_Renderer?.Sync(m_Voices, GlobalPause);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float delay)
    {
        var voice = m_SpareVoices.Count > 0 ? m_SpareVoices.Pop() : new AudioVoice();
        voice.Begin(source, clip, volumeScale, oneShot, delay);
        voice.UpdateMix(Listener, ListenerVolume);
        m_Voices.Add(voice);
        return voice;
    }

    internal void Remove(AudioVoice voice)
    {
        var index = m_Voices.IndexOf(voice);
        if (index >= 0)
            RemoveAt(index);
    }

    private void RemoveAt(int index)
    {
        var voice = m_Voices[index];
        m_Voices.RemoveAt(index);
        voice.End();
        m_SpareVoices.Push(voice);
    }

    internal void RemoveAll(AudioSource source, bool oneShotsToo)
    {
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(m_Voices[i].Source, source) && (oneShotsToo || !m_Voices[i].IsOneShot))
                RemoveAt(i);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in m_Voices)
        {
            if (ReferenceEquals(voice.Source, source))
                voice.IsPaused = paused;
        }
    }

    internal bool HasVoices(AudioSource source)
    {
        foreach (var voice in m_Voices)
        {
            if (ReferenceEquals(voice.Source, source))
                return true;
        }
        return false;
    }

    internal AudioVoice MainVoice(AudioSource source)
    {
        foreach (var voice in m_Voices)
        {
            if (ReferenceEquals(voice.Source, source) && !voice.IsOneShot)
                return voice;
        }
        return null;
    }
}
