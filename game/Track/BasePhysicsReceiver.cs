/*
 * Bundles three feedback channels, each in its own overridable method, so a subclass can replace
 * one and keep the rest. Nothing here starts them: TriggerFeedback has to be called when the
 * subclass's event arrives.
 */
using Brelvik.Audio;
using Brelvik.Haptics;
using Engine;

namespace tamsori.KLX;

/// <summary>Reacts to a notifier with a sound, a particle effect and a haptic pattern.</summary>
public abstract class BasePhysicsReceiver : Behaviour
{
    public AudioEvents m_AudioEvents;
    public ParticleSystem m_ParticleSystem;
    public HapticPattern m_HapticPattern = HapticPattern.None;

    public virtual void TriggerFeedback()
    {
        PlaySound();
        PlayParticleFX();
        PlayHaptics();
    }

    protected virtual void PlaySound() => AudioManager.Play(m_AudioEvents);

    protected virtual void PlayParticleFX()
    {
        // The particle system is optional; without one the sound and the haptics still play.
        if (m_ParticleSystem != null)
            m_ParticleSystem.Play();
    }

    protected virtual void PlayHaptics() => HapticsManager.Haptics(m_HapticPattern);
}
