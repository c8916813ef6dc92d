using Brelvik.Audio;
using Engine;

namespace tamsori.KLX;

/// <summary>The cinematic characters' surprise trigger and their jump sounds, which grow louder from the fourth jump.</summary>
public class CinematicAnimationHelper : Behaviour
{
    private const string SURPRISE_TRIGGER = "surprise";

    public Animator m_Animator;
    public bool m_KingSurprise;
    public int m_JumpToPass = 4;
    public int m_JumpCount;

    protected override void OnUpdate()
    {
        if (!m_KingSurprise)
            return;
        m_Animator.SetTrigger(SURPRISE_TRIGGER);
        m_KingSurprise = false;
    }

    public void Jump()
    {
        m_JumpCount++;
        if (m_JumpCount < m_JumpToPass)
            return;
        var volume = System.Math.Min((m_JumpCount - m_JumpToPass) / 10f + 0.1f, 0.4f);
        AudioManager.Play(AudioEvents.Jump, pitch: RandomSource.Range(0.95f, 1.05f), customVolume: volume);
    }
}
