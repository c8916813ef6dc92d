using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class BackToMenuFlowTests
{
    private const int Level = 5;

    [Fact]
    public void LeavingARunByTheBackArrowClearsItsBlocksCoinsAndShotsAndKeepsAndStoresEachCoinTakenOnce()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(Level));
        ScriptedPlayer.Returning(session);
        var blocksOfTheLevel = BlocksOut();
        var coinsAtStart = session.Record.Coins;
        var library = Library.Instance;
        var coinsTaken = 0;
        void CountCoin() => coinsTaken += library.CurrencyPerCube * library.CurrencyMultiplier;
        library.OnCurrencyTook += CountCoin;

        session.Fingers.Tap("PlayButton");
        session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 2f, "the run");
        session.Fingers.Hold(new Vector2(Screen.Width / 2f, 700f));
        session.AssertReaches(() => CoinsFlyingToTheSquad() > 0 && ShotsInFlight() > 0 && CoinBurst().RemainingSprites > 0,
            GameSession.MaxRunSeconds, "a coin on its way to the squad and shots in flight");
        session.Fingers.Lift();

        session.Fingers.Tap("BackButton");
        session.AssertState(State.MENU, 2f);
        library.OnCurrencyTook -= CountCoin;

        Assert.Equal(blocksOfTheLevel, BlocksOut());
        Assert.Equal(0, ShotsInFlight());
        Assert.Equal(0, CurrencyDropPoolManager.Instance.m_CurrencyDropPool.BusyCount);
        Assert.Equal(coinsAtStart + coinsTaken, session.Record.Coins);
        Assert.Equal(session.Record.Coins, Counter().m_DisplayedValue);
        Assert.Equal(session.Record.Coins, StoredRecord.Coins);

        // Every shot of the next run is its own: none carries the age of one frozen by the earlier run.
        session.Fingers.Tap("PlayButton");
        session.AssertReaches(() => session.Game.CurrentState == State.INGAME, 2f, "the run again");
        var runAge = 0f;
        for (var frame = 0; frame < 30; frame++, runAge += Engine.Testing.TestWorld.FrameTime)
        {
            Assert.All(ShotsOut(), shot => Assert.True(shot.m_CurrentLifetime <= runAge + 0.1f, "a shot aged " + shot.m_CurrentLifetime + " s"));
            session.World.Step();
        }
    }

    private static IEnumerable<BaseBulletBehaviour> ShotsOut() =>
        BulletManager.Instance.m_ObjectPools.SelectMany(pool => pool.GetComponentsInChildren<BaseBulletBehaviour>());

    private static int BlocksOut() => CubePoolManager.Instance.m_Pools.Sum(pool => pool.BusyCount);

    private static int ShotsInFlight() => BulletManager.Instance.m_ObjectPools.Sum(pool => pool.BusyCount);

    private static int CoinsFlyingToTheSquad() =>
        CurrencyDropPoolManager.Instance.m_CurrencyDropPool.GetComponentsInChildren<CurrencyBlockBehaviour>().Count(coin => coin.m_Collected);

    private static CanvasCoins Counter() => (CanvasCoins)InterfaceManager.Instance.m_CNV_COINS;

    private static Brelvik.Widgets.SpriteBurstSpawner CoinBurst() => Counter().m_SpriteBurstSpawner;
}
