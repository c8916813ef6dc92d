using Brelvik.Audio;
using Content.Audio;
using Engine;

namespace Content.Game.Audio;

/// <summary>The audio manager every game scene holds: the "AudioEvents" asset and the "Main" mixer's groups, 16 sources.</summary>
public static class AudioManagerContent
{
    private const int InitialSourceCount = 16;

    public static AudioManager AddTo(GameObject owner)
    {
        var mixer = Resources.Load<AudioMixer>(GameAudio.MixerName);
        var manager = owner.AddComponent<AudioManager>();
        manager.m_AudioEventFile = Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName);
        manager.m_InitialSourceCount = InitialSourceCount;
        manager.m_MainAudioMixer = mixer.Master;
        manager.m_SoundEffectAudioMixer = mixer.FindMatchingGroups("SFX")[0];
        manager.m_AmbienceAudioMixer = mixer.FindMatchingGroups("Ambience")[0];
        return manager;
    }
}
