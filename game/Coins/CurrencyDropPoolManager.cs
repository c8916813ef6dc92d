using Brelvik.Core.Singletons;
using Brelvik.Pooling;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The coin pool and the easing of a coin's hop onto a unit. When a run ends (won, lost or left for the menu) the
/// game manager has every coin still flying to the squad credited (<see cref="CreditOwedCoins"/>) before it announces
/// the end; coins left on the track go back when the level is left.
/// </summary>
public class CurrencyDropPoolManager : SingletonComponent<CurrencyDropPoolManager>
{
    public ObjectPool m_CurrencyDropPool;
    public AnimationCurve m_JumpCurve = AnimationCurve.Linear(0, 0, 1, 1);

    [NonSerialized] private readonly List<CurrencyBlockBehaviour> m_CoinsOut = new();
    [NonSerialized] private Subscription m_StateListener;

    public AnimationCurve JumpCurve => m_JumpCurve;

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnDestroy() => m_StateListener.Dispose();

    public GameObject Take() => m_CurrencyDropPool.PoolTake();

    public void Return(GameObject coin) => m_CurrencyDropPool.PoolReturn(coin);

    /// <summary>Credits every claimed coin that has not landed yet.</summary>
    public void CreditOwedCoins()
    {
        m_CurrencyDropPool.GetComponentsInChildren(false, m_CoinsOut);
        foreach (var coin in m_CoinsOut)
            coin.CreditNow();
        m_CoinsOut.Clear();
    }

    private void OnStateChanged(State state)
    {
        if (state == State.MENU && GameManager.IsReturnFromLevel(GameManager.Instance.PreviousState))
            m_CurrencyDropPool.Clear();
    }
}
