using Engine;

namespace Brelvik.Audio.Demo;

/// <summary>Keys (and the same actions for UI controls) for the audio manager's switches, pauses and volumes.</summary>
public class DEMO_AudioController : Behaviour
{
    private const float STOP_FADE = 0.25f;

    public AudioMixerGroup m_MainAudioMixer;
    public KeyCode m_StopAllSoundsKeyCode = KeyCode.O;
    public SoundType m_EnableSoundType;
    public KeyCode m_EnableSoundTypeKeyCode = KeyCode.I;
    public KeyCode m_PauseAllSoundsKeyCode = KeyCode.P;
    public SoundType m_PauseSoundType;
    public KeyCode m_PauseSoundTypeKeyCode = KeyCode.M;
    public SoundType m_StopSoundType;
    public KeyCode m_StopSoundTypeKeyCode = KeyCode.A;
    public KeyCode m_SetVolumeOnKeyCode = KeyCode.K;
    public KeyCode m_SetVolumeOffKeyCode = KeyCode.L;
    public KeyCode m_SetGlobalVolumeKeyCode = KeyCode.M;
    public float m_GlobalVolumeValue = 0.8f;
    public float m_DEBUGCurrentValue = 0.8f;

    public void EnableAllSounds() => AudioManager.SetAudioEnabled(!AudioManager.IsAudioEnable());

    public void EnableSoundType() => AudioManager.SetAudioEnabled(!AudioManager.IsAudioEnable(m_EnableSoundType), m_EnableSoundType);

    public void StopSoundType() => AudioManager.StopSoundsType(m_StopSoundType, STOP_FADE);

    public void SetGlobalVolume() => AudioManager.SetVolume(m_GlobalVolumeValue);

    public void PauseAllSounds()
    {
        if (AudioManager.IsAudioPause())
            AudioManager.AudioUnpause();
        else
            AudioManager.AudioPause();
    }

    public void PauseSoundsType()
    {
        if (AudioManager.IsAudioPause(m_PauseSoundType))
            AudioManager.Unpause(m_PauseSoundType);
        else
            AudioManager.Pause(m_PauseSoundType);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(m_StopAllSoundsKeyCode))
            EnableAllSounds();
        if (Input.GetKeyDown(m_EnableSoundTypeKeyCode))
            EnableSoundType();
        if (Input.GetKeyDown(m_StopSoundTypeKeyCode))
            StopSoundType();
        if (Input.GetKeyDown(m_SetGlobalVolumeKeyCode))
            SetGlobalVolume();
        if (Input.GetKeyDown(m_PauseAllSoundsKeyCode))
            PauseAllSounds();
        if (Input.GetKeyDown(m_PauseSoundTypeKeyCode))
            PauseSoundsType();
        if (Input.GetKeyDown(m_SetVolumeOnKeyCode))
            AudioManager.VolumeOn();
        if (Input.GetKeyDown(m_SetVolumeOffKeyCode))
            AudioManager.VolumeOff();
    }

    /// <summary>The main mixer's "MainVolume" (dB) read back as a 0-1 volume.</summary>
    protected override void OnFixedUpdate()
    {
        if (m_MainAudioMixer != null && m_MainAudioMixer.AudioMixer.GetFloat(AudioManager.MAIN_AUDIO_MIXER_VOLUME, out var decibels))
            m_DEBUGCurrentValue = decibels.Remap(Decibels.Silence, 20f, 0f, 1f);
    }
}
