using Engine;

namespace Brelvik.Audio.Demo;

/// <summary>Keys that play, stop and pause one sound event on a pooled 2D source.</summary>
public class DEMO_AudioTrigger2D : Behaviour
{
    public DEMO_AudioEvents m_AudioEnum;
    public bool m_IsLooping;
    public bool m_StopLastSound = true;
    public float m_DelayToStart;
    public float m_TimeToFadeInSound;
    public float m_TimeToFadeOutSound = 0.25f;
    public bool m_UseCustomVolume;
    public float m_CustomVolume = 0.75f;
    public KeyCode m_StartKeycode = KeyCode.T;
    public KeyCode m_StopKeycode = KeyCode.T;
    public KeyCode m_PauseKeycode = KeyCode.T;
    public bool m_AudioPaused;
    public AudioSource m_UsedSource;

    protected float? CustomVolume => m_UseCustomVolume ? m_CustomVolume : null;

    public void PlaySound()
    {
        if (m_StopLastSound)
            StopSound();
        m_AudioPaused = false;
        Play();
    }

    public void StopSound()
    {
        AudioManager.Stop(m_AudioEnum, m_TimeToFadeOutSound);
        if (m_UsedSource)
            AudioManager.Stop(m_AudioEnum, m_UsedSource, m_TimeToFadeOutSound);
    }

    public void PauseSound()
    {
        if (!m_UsedSource)
            return;
        var wasPaused = m_AudioPaused;
        m_AudioPaused = !m_AudioPaused;
        if (wasPaused)
            AudioManager.Unpause(m_UsedSource);
        else
            AudioManager.Pause(m_UsedSource);
    }

    protected virtual void Play() =>
        m_UsedSource = AudioManager.Play(m_AudioEnum, m_IsLooping, 1f, CustomVolume, m_TimeToFadeInSound, m_DelayToStart);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(m_StartKeycode))
            PlaySound();
        if (Input.GetKeyDown(m_StopKeycode))
            StopSound();
        if (Input.GetKeyDown(m_PauseKeycode))
            PauseSound();
    }
}
