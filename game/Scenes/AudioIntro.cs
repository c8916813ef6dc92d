/*
 * Plays and stops the intro's sounds through AudioManager, one method per cue. The cues are
 * independent except for the enemies' music, whose source is kept so that a later cue can lower
 * its volume.
 */
using Brelvik.Audio;
using Engine;

namespace tamsori.KLX;

/// <summary>The intro's sound cues, called by its timeline.</summary>
public class AudioIntro : Behaviour
{
    private const float BGM_STOP_FADE = 0.1f;
    private const float ENEMIES_FADED_VOLUME = 0.2f;

    public bool m_PlayBGMAtStart = true;
    public AudioSource m_BGMSource;

    protected override void OnStart()
    {
        if (m_PlayBGMAtStart)
            AudioManager.Play(AudioEvents.BGM);
    }

    public void ExplosionEffect()
    {
        AudioManager.Play(AudioEvents.BigSound);
        AudioManager.Stop(AudioEvents.BGM, BGM_STOP_FADE);
    }

    /// <summary>
    /// The returned source is stored for BadGuyFadeSound, which has to come after this cue to act
    /// on this music.
    /// </summary>
    public void BadGuysBGM() => m_BGMSource = AudioManager.Play(AudioEvents.BGM_Enemies, true);

    public void Laugh() => AudioManager.Play(AudioEvents.Laugh);

    public void Explosion() => AudioManager.Play(AudioEvents.Explosion);

    public void BadGuyFadeSound()
    {
        // The volume drops to 0.2 in one step; with no source held, the cue does nothing.
        if (m_BGMSource != null)
            m_BGMSource.Volume = ENEMIES_FADED_VOLUME;
    }

    public void Trumpet() => AudioManager.Play(AudioEvents.Trumpet);

    public void MinionSound()
    {
        AudioManager.Play(AudioEvents.Shooter);
        AudioManager.Play(AudioEvents.ShieldCreature);
    }
}
