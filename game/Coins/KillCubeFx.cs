using System.Numerics;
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

    /// <summary>Places the effect on the block and returns the particle system for the caller to play.</summary>
    public ParticleSystem Initialize(Transform trans, Material visualMat, ObjectPool targetPool)
    {
        m_TargetPool = targetPool;
        Transform.Position = trans.Position + Vector3.UnitY;
        m_CubeParticleSystem.StartColor = visualMat.Color;
        Invoke(nameof(ReturnToPool), m_LifeTime);
        return m_ParticleSystem;
    }

    public void ReturnToPool() => m_TargetPool.PoolReturn(GameObject);
}
