namespace Brelvik.Audio.Demo;

/// <summary>The same keys, with the sound played on a source attached to this object.</summary>
public class DEMO_AudioTrigger3D : DEMO_AudioTrigger2D
{
    protected override void Play()
    {
        if (m_StopLastSound)
            StopSound();
        m_UsedSource = AudioManager.Play(m_AudioEnum, Transform, m_IsLooping, 1f, CustomVolume, m_TimeToFadeInSound, m_DelayToStart);
    }
}
