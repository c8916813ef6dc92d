using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the audio model's voices: one raylib sound per clip, one alias of it per playing voice, with the voice's
/// gain, pitch and pan each frame. Without an audio device it stays silent (the model still runs).
/// </summary>
public sealed class RaylibAudioSystem : WorldSystem
{
    private readonly Dictionary<AudioClip, (Sound Sound, int Version)> m_Clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, Sound> m_Playing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioVoice> m_Current = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> m_Ended = new();
    private bool m_Ready;

    public override SystemPhases Phases => SystemPhases.LateUpdate;

    /// <summary>After the model has mixed.</summary>
    public override int Order => 100;

    /// <summary>Opens the audio device; false (logged, not an error) when there is none.</summary>
    public bool Open()
    {
        InitAudioDevice();
        m_Ready = IsAudioDeviceReady();
        if (!m_Ready)
            Log.Info("[Audio] No audio device: sound stays silent.");
        AudioClip.ExternalDecoder = Decode;
        return m_Ready;
    }

    public override void LateUpdate()
    {
        if (!m_Ready)
            return;
        var model = World.Current.GetSystem<AudioSystem>();
        m_Current.Clear();
        var voices = model.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            m_Current.Add(voice);
            Sync(voice, model.GlobalPause);
        }
        m_Ended.Clear();
        foreach (var voice in m_Playing.Keys)
        {
            if (!m_Current.Contains(voice))
                m_Ended.Add(voice);
        }
        foreach (var voice in m_Ended)
        {
            var alias = m_Playing[voice];
            StopSound(alias);
            UnloadSoundAlias(alias);
            m_Playing.Remove(voice);
        }
    }

    public override void Shutdown() => Close();

    public void Close()
    {
        if (!m_Ready)
            return;
        foreach (var alias in m_Playing.Values)
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }
        m_Playing.Clear();
        foreach (var clip in m_Clips.Values)
            UnloadSound(clip.Sound);
        m_Clips.Clear();
        CloseAudioDevice();
        m_Ready = false;
        AudioClip.ExternalDecoder = null;
    }

    private void Sync(AudioVoice voice, bool globalPause)
    {
        var audible = voice.IsAudible && !globalPause;
        if (!m_Playing.TryGetValue(voice, out var alias))
        {
            if (!audible)
                return;
            alias = LoadSoundAlias(SoundOf(voice.Clip));
            m_Playing[voice] = alias;
            Mix(alias, voice);
            PlaySound(alias);
            return;
        }
        Mix(alias, voice);
        if (!audible)
        {
            PauseSound(alias);
        }
        else if (!IsSoundPlaying(alias))
        {
            // Resumes a paused voice; a looping voice whose sound ran out starts over.
            ResumeSound(alias);
            if (!IsSoundPlaying(alias) && voice.Loop)
                PlaySound(alias);
        }
    }

    private static void Mix(Sound alias, AudioVoice voice)
    {
        SetSoundVolume(alias, voice.Gain);
        SetSoundPitch(alias, System.Math.Max(0.01f, MathF.Abs(voice.Pitch)));
        SetSoundPan(alias, 0.5f + voice.Pan * 0.5f);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (m_Clips.TryGetValue(clip, out var entry) && entry.Version == clip.Version)
            return entry.Sound;
        if (entry.Sound.FrameCount > 0)
            UnloadSound(entry.Sound);
        var sound = LoadSoundFromWave(ToWave(clip));
        m_Clips[clip] = (sound, clip.Version);
        return sound;
    }

    private static unsafe Wave ToWave(AudioClip clip)
    {
        var samples = clip.SampleData;
        var data = (short*)MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
            data[i] = (short)(System.Math.Clamp(samples[i], -1f, 1f) * 32767f);
        // The sound keeps its own copy; the wave's buffer is freed once the sound is made.
        var wave = new Wave { SampleCount = (uint)clip.Samples, SampleRate = (uint)clip.Frequency, SampleSize = 16, Channels = (uint)clip.Channels, Data = data };
        var copy = WaveCopy(wave);
        MemFree(data);
        return copy;
    }

    private static unsafe AudioClip Decode(string name, byte[] bytes)
    {
        var extension = bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S' ? ".ogg" : null;
        if (extension == null)
            return null;
        var wave = LoadWaveFromMemory(extension, bytes);
        if (wave.SampleCount == 0)
            return null;
        try
        {
            var samples = LoadWaveSamples(wave);
            var count = (int)(wave.SampleCount * wave.Channels);
            var clip = AudioClip.Create(name, (int)wave.SampleCount, (int)wave.Channels, (int)wave.SampleRate);
            clip.SetData(new ReadOnlySpan<float>(samples, count), 0);
            UnloadWaveSamples(samples);
            return clip;
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
