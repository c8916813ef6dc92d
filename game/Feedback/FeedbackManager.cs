using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Engine;

namespace tamsori.KLX;

/// <summary>Plays the merge, heal, coin collection and block break effects, the last two from pools.</summary>
public class FeedbackManager : SingletonComponent<FeedbackManager>
{
    public GameObject m_FXMerge;
    public GameObject m_FXHeal;
    public ObjectPool m_PoolFXCurrency;
    public ObjectPool m_PoolFXKill;
    public ObjectPool[] m_PoolFxKillByType = Array.Empty<ObjectPool>();

    public ObjectPool PoolFXCurrency
    {
        get => m_PoolFXCurrency;
        set => m_PoolFXCurrency = value;
    }

    public ObjectPool PoolFXKill
    {
        get => m_PoolFXKill;
        set => m_PoolFXKill = value;
    }

    public void PlayMergeFeedback(Vector3 position) => Instantiate(m_FXMerge, position, Quaternion.Identity);

    public void PlayHealFeedback(Transform trans) => Instantiate(m_FXHeal, trans.Position + Vector3.UnitY, Quaternion.Identity, trans);

    public void PlayCurrency(Transform trans)
    {
        var effect = m_PoolFXCurrency.PoolTake();
        effect.Transform.Position = trans.Position;
        effect.GetComponent<ParticleSystem>().Play();
        effect.GetComponent<CurrencyCubeFx>().Initialize();
    }

    public void PlayKillByType(Transform trans, Material visualMat, BlockType blockType)
    {
        var pool = m_PoolFxKillByType[TypeToInt(blockType)];
        var effect = pool.PoolTake();
        effect.GetComponent<KillCubeFx>().Initialize(trans, visualMat, pool).Play();
    }

    /// <summary>The break effect size of a block type: 0 small, 1 medium, 2 large, 3 extra large.</summary>
    public int TypeToInt(BlockType blockType) => blockType switch
    {
        BlockType.Shooter or BlockType.Default2x2 or BlockType.Face2x2 => 1,
        BlockType.Default3x3 => 2,
        BlockType.Default4x4 => 3,
        _ => 0,
    };
}
