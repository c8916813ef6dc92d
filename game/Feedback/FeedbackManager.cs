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

    public void PlayMergeFeedback(System.Numerics.Vector3 position)
    {
    }

    public void PlayHealFeedback(Transform trans)
    {
    }

    public void PlayCurrency(Transform trans)
    {
    }

    public void PlayKillByType(Transform trans, Material visualMat, BlockType blockType)
    {
    }

    public int TypeToInt(BlockType blockType) => 0;
}
