using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Engine;

namespace tamsori.KLX;

/// <summary>The coin pool and the easing of a coin's hop onto a unit.</summary>
public class CurrencyDropPoolManager : SingletonComponent<CurrencyDropPoolManager>
{
    public ObjectPool m_CurrencyDropPool;
    public AnimationCurve m_JumpCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve JumpCurve => m_JumpCurve;

    public GameObject Take() => m_CurrencyDropPool.PoolTake();

    public void Return(GameObject coin) => m_CurrencyDropPool.PoolReturn(coin);
}
