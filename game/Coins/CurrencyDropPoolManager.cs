using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The coin pool and the easing of a coin's hop onto a unit; coins left on the track go back when a level is left.</summary>
public class CurrencyDropPoolManager : SingletonComponent<CurrencyDropPoolManager>
{
    public ObjectPool m_CurrencyDropPool;
    public AnimationCurve m_JumpCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve JumpCurve => m_JumpCurve;

    protected override void OnStart() => GameManager.Instance.OnStateChanged += OnStateChanged;

    public GameObject Take() => m_CurrencyDropPool.PoolTake();

    public void Return(GameObject coin) => m_CurrencyDropPool.PoolReturn(coin);

    private void OnStateChanged(State state)
    {
        if (state == State.MENU && GameManager.Instance.PreviousState is State.LOSE or State.WIN or State.UNLOCK)
            m_CurrencyDropPool.Clear();
    }
}
