using Engine;

namespace tamsori.KLX;

/// <summary>An invincible block's hit: only its particle plays.</summary>
public class InvincibleHitFeedback : BaseHitFeedback
{
    public ParticleSystem m_HitParticle;

    public override void Hit()
    {
        if (m_HitParticle != null)
            m_HitParticle.Play();
    }
}
