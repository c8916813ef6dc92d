/*
 * Swaps the cube object for the circle one, with a sound, on the first qualifying trigger entry.
 * m_IsTrigger is the latch: once set it makes later entries return at once.
 */
using Brelvik.Audio;
using Engine;

namespace tamsori.KLX;

/// <summary>The final flag: changes its look once, when the crowd first passes it.</summary>
public class FinalFlagActivator : Behaviour
{
    public GameObject m_FlagCube;
    public GameObject m_FlagCircle;
    public bool m_IsTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        // Either the tag or the component is enough, so a tagged object without a PlayerBehaviour
        // still counts.
        if (m_IsTrigger || !(other.CompareTag("Player") || other.TryGetComponent<PlayerBehaviour>(out _)))
            return;
        m_IsTrigger = true;
        AudioManager.Play(AudioEvents.Spring);
        if (m_FlagCube != null)
            m_FlagCube.SetActive(false);
        if (m_FlagCircle != null)
            m_FlagCircle.SetActive(true);
    }
}
