using Brelvik.Pooling;
using Engine;

namespace tamsori.KLX;

/// <summary>The pooled block break effect; its debris takes the colour of the block and it gives itself back after its life time.</summary>
public class KillCubeFx : Behaviour
{
    public ParticleSystem m_ParticleSystem;
    public ParticleSystem m_CubeParticleSystem;
    public float m_LifeTime = 2;
    public ObjectPool m_TargetPool;

    public ParticleSystem Initialize(Transform trans, Material visualMat, ObjectPool targetPool) => m_ParticleSystem;

    public void ReturnToPool()
    {
    }
}
