using Engine;

namespace Brelvik.Audio;

public partial class AudioManager
{
    private const string NOT_ENOUGH_SOURCES_WARNING =
        "[AudioManager] Not enough sources available! Consider increasing the number of initial sources with: \""
        + nameof(m_InitialSourceCount) + "\"";

    private static readonly List<AudioClip> s_NoClips = new();
    private static readonly AudioSourceCurveType[] s_CurveTypes = Enum.GetValues<AudioSourceCurveType>();

    // Every play ends here; sourcePos null is a 2D play. Any refusal returns null and leaves the tables unchanged.
    private AudioSource PlaySound(string eventName, Transform sourcePos, bool loop, float? pitch, float? customVolume,
        float timeToFadeIn, float delay)
    {
        if (!m_AudioActive || m_AudioPaused)
            return null;
        if (sourcePos != null && !sourcePos.GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning("[AudioManager] Trying to start a sound on an inactive SceneObject. No sound will be played");
            return null;
        }
        if (eventName == NONE_SOUND_ENUM)
            return null;

        var data = GetEventData(eventName);
        if (!CanPlayType(data.SoundType) || IsAtMaxSoundCount(eventName, data.MaxSoundCount))
            return null;

        var clips = CandidateClips(data);
        if (clips.Count == 0)
            return null;
        var volume = customVolume ?? data.Volume;

        var is3D = sourcePos != null;
        if (!is3D && m_AvailableSources.Count == 0)
        {
            Debug.LogWarning(NOT_ENOUGH_SOURCES_WARNING);
            m_AvailableSources.Enqueue(GameObject.AddComponent<AudioSource>());
        }

        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var running))
            m_BeingPlayedSourcesData[eventName] = running = new Queue<SoundData>();
        var source = is3D ? Take3DSource(sourcePos, data.Preset3D) : m_AvailableSources.Dequeue();

        if (loop && !is3D)
            StopEventInstances(eventName, TIME_TO_FADE_OUT);

        var group = data.SoundType switch
        {
            SoundType.Ambience => m_AmbienceAudioMixer,
            SoundType.SoundEffect => m_SoundEffectAudioMixer,
            _ => null,
        };
        var finalPitch = AutoPitch(eventName, data, pitch ?? data.Pitch);

        var play = m_SparePlays.Count > 0 ? m_SparePlays.Pop() : new PlayingSound(this);
        play.Set(eventName, clips, source, group, loop, finalPitch, volume, timeToFadeIn, delay);
        var routine = StartRoutine(play, play.Routine);
        play.Routine = routine;
        running.Enqueue(new SoundData(source, routine));
        return source;
    }

    private AudioData GetEventData(string eventName) =>
        m_AudioEventFile != null ? m_AudioEventFile.GetEvent(eventName) : AudioEventsData.UnknownEvent(eventName);

    private bool CanPlayType(SoundType type) => type switch
    {
        SoundType.SoundEffect => m_SoundEffectAudioActive && !m_SoundEffectAudioPaused,
        SoundType.Ambience => m_AmbienceAudioActive && !m_AmbienceAudioPaused,
        _ => true,
    };

    private bool IsAtMaxSoundCount(string eventName, int maxSoundCount) =>
        maxSoundCount > 0 && m_BeingPlayedSourcesData.TryGetValue(eventName, out var running) && running.Count >= maxSoundCount;

    // The deprecated single clip counts once among the candidates.
    private static List<AudioClip> CandidateClips(AudioData data)
    {
        var clips = data.Clips ?? s_NoClips;
        if (data.Clip == null)
            return clips;
        Debug.LogWarning("[AudioManager] Use of the Clip field is deprecated. Consider using the Clips array instead");
        if (clips.Contains(data.Clip))
            return clips;
        return new List<AudioClip>(clips) { data.Clip };
    }

    // The first play already sounds one increment up; the base pitch returns after a pause longer than the reset delay.
    private float AutoPitch(string eventName, AudioData data, float pitch)
    {
        if (!data.AutoPitchEnabled)
            return pitch;
        var now = Time.TimeSinceStart;
        if (!m_AutoPitchInfo.TryGetValue(eventName, out var last))
            last = new AutoPitchData(pitch, now);
        if (now - last.Timestamp <= data.PitchResetDelay)
            pitch = System.Math.Min(last.CurrentPitch + data.PitchIncrement, data.MaxPitch);
        m_AutoPitchInfo[eventName] = new AutoPitchData(pitch, now);
        return pitch;
    }

    private AudioSource Take3DSource(Transform sourcePos, GameObject preset3D)
    {
        if (!m_BeingPlayedTransformSourcesData.TryGetValue(sourcePos, out var idle))
            m_BeingPlayedTransformSourcesData[sourcePos] = idle = new Queue<AudioSource>();
        var owner = sourcePos.GameObject;
        if (!owner.TryGetComponent<AudioTransformLinker>(out _))
            owner.AddComponent<AudioTransformLinker>();
        var source = idle.Count > 0 ? idle.Dequeue() : owner.AddComponent<AudioSource>();
        SetAudioSourcePreset(source, preset3D);
        return source;
    }

    private void RemoveRunning(string eventName, AudioSource source)
    {
        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var running))
            return;
        for (var i = running.Count; i > 0; i--)
        {
            var entry = running.Dequeue();
            if (!ReferenceEquals(entry.Source, source))
                running.Enqueue(entry);
        }
    }

    // Back to the idle queue it came from: the manager's own, or that of the transform it sits on (unless dropped).
    private void GiveBack(AudioSource source)
    {
        if (source == null)
            return;
        if (source.GameObject == GameObject)
            m_AvailableSources.Enqueue(source);
        else if (m_BeingPlayedTransformSourcesData.TryGetValue(source.Transform, out var idle))
            idle.Enqueue(source);
    }

    private static void SetAudioSourcePreset(AudioSource source, GameObject preset3D)
    {
        if (preset3D == null)
        {
            ApplyBasePreset(source);
            return;
        }
        var preset = preset3D.GetComponent<AudioSource>();
        if (preset == null)
        {
            ApplyBasePreset(source);
            Debug.LogWarning("[Sound] No AudioSource found in preset: " + preset3D);
            return;
        }
        source.Mute = preset.Mute;
        source.BypassEffects = preset.BypassEffects;
        source.BypassListenerEffects = preset.BypassListenerEffects;
        source.BypassReverbZones = preset.BypassReverbZones;
        source.PlayOnAwake = false;
        source.Priority = preset.Priority;
        source.PanStereo = preset.PanStereo;
        source.SpatialBlend = preset.SpatialBlend;
        source.ReverbZoneMix = preset.ReverbZoneMix;
        source.DopplerLevel = preset.DopplerLevel;
        source.Spread = preset.Spread;
        source.RolloffMode = preset.RolloffMode;
        foreach (var type in s_CurveTypes)
        {
            var curve = preset.GetCustomCurve(type);
            source.SetCustomCurve(type, new AnimationCurve(curve.Keys) { PreWrapMode = curve.PreWrapMode, PostWrapMode = curve.PostWrapMode });
        }
        source.MinDistance = preset.MinDistance;
        source.MaxDistance = preset.MaxDistance;
    }

    private static void ApplyBasePreset(AudioSource source)
    {
        source.Mute = false;
        source.BypassEffects = false;
        source.BypassListenerEffects = false;
        source.BypassReverbZones = false;
        source.PlayOnAwake = false;
        source.Priority = 128;
        source.PanStereo = 0f;
        source.SpatialBlend = 1f;
        source.ReverbZoneMix = 1f;
        source.DopplerLevel = 0f;
        source.Spread = 0f;
        source.RolloffMode = AudioRolloffMode.Custom;
        source.MinDistance = 0f;
        source.MaxDistance = PRESET_AUDIO_SOURCE_MAX_DISTANCE;
    }
}
