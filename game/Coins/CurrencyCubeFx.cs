using Engine;

namespace tamsori.KLX;

/// <summary>The pooled coin collection effect; gives itself back after its life time.</summary>
public class CurrencyCubeFx : Behaviour
{
    public float m_LifeTime = 2;

    public void Initialize() => Invoke(nameof(ReturnToPool), m_LifeTime);

    public void ReturnToPool() => FeedbackManager.Instance.PoolFXCurrency.PoolReturn(GameObject);
}
