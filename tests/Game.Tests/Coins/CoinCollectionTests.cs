/*
 * Follows a coin from the track to the player's balance. A unit's touch during a run claims it, it
 * hops to that unit, and landing credits it; AutoCollect starts the same flight without a touch,
 * after a pause, and Collect credits at once. The end of a run credits coins still on their way,
 * and their landing must then add nothing. A coin is worth 10 before the level multiplier, which
 * is where the expected sums come from.
 */
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Blocks;
using tamsori.KLX;

namespace Game.Tests.Coins;

/// <summary>
/// Coins lying on the track are claimed during a run by the first unit that touches them, hop onto it and are
/// credited; a coin still on its way when the run ends is credited then.
/// </summary>
public class CoinCollectionTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Steps once after placing the coin, so it is settled at its position before a unit is put on
    /// it.
    /// </summary>
    private CurrencyBlockBehaviour DropCoin(Vector3 position)
    {
        var coin = CurrencyDropPoolManager.Instance.Take();
        coin.Transform.Position = position;
        m_Scene.Step();
        return coin.GetComponent<CurrencyBlockBehaviour>();
    }

    /// <summary>
    /// A trigger collider with this tag and layer is enough to claim a coin, so the tests need no
    /// real squad.
    /// </summary>
    private static GameObject Unit(Vector3 position)
    {
        var unit = new GameObject("Unit", typeof(SphereCollider)) { Tag = "Player", Layer = 10 };
        unit.GetComponent<SphereCollider>().IsTrigger = true;
        unit.Transform.Position = position;
        return unit;
    }

    [Fact]
    public void OfTwoUnitsTouchingACoinOnlyTheFirstClaimsItAndTheCoinIsCreditedOnce()
    {
        var taken = 0;
        m_Scene.Library.OnCurrencyTook += () => taken++;
        m_Scene.SetState(State.INGAME);
        var coin = DropCoin(new Vector3(0f, 0.5f, 5f));

        var first = Unit(new Vector3(0f, 0.5f, 5f));
        m_Scene.Step(2);
        // Overlaps the coin while it is already on its way to the first unit, and must neither
        // raise the event again nor become the target.
        Unit(new Vector3(0.2f, 0.5f, 5f));
        m_Scene.Step(2);

        Assert.Equal(1, taken);
        Assert.Same(first.Transform, coin.m_Target);
        m_Scene.StepSeconds(0.5f);
        Assert.Equal(10, DataManager.Instance.Coins);
        Assert.False(coin.GameObject.ActiveSelf);
        var sparkle = World.Current.FindFirst<CurrencyCubeFx>();
        Assert.Equal(first.Transform.Position.Z, sparkle.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(1.5f, 15)]
    [InlineData(1.49f, 14)]
    public void ACoinCreditsItsValueTimesTheLevelMultiplierDroppingTheFraction(float multiplier, int credited)
    {
        var levelInfo = new GameObject("Level", typeof(LevelInfo)).GetComponent<LevelInfo>();
        levelInfo.m_CurrencyMultiplier = multiplier;

        // Collect credits without a flight, so no time has to pass. 10 * 1.49 = 14.9 is cut to 14,
        // not rounded to 15.
        DropCoin(Vector3.Zero).Collect();

        Assert.Equal(credited, DataManager.Instance.Coins);
    }

    [Theory]
    [InlineData(State.WIN)]
    [InlineData(State.LOSE)]
    public void ACoinClaimedBeforeTheRunEndsIsCreditedWithTheEndAndStillLandsOnItsUnit(State end)
    {
        m_Scene.SetState(State.INGAME);
        var coin = DropCoin(new Vector3(0f, 0.5f, 5f));
        var unit = Unit(new Vector3(0f, 0.5f, 5.3f));
        m_Scene.Step(2);
        // Moves the unit after the claim, so the coin reaches it only by following its target, not
        // by flying to where the unit stood.
        unit.Transform.Position = new Vector3(2f, 0.5f, 7f);
        var coinsBeforeTheEnd = DataManager.Instance.Coins;

        m_Scene.SetState(end);
        Assert.Equal(coinsBeforeTheEnd + 10, DataManager.Instance.Coins);
        m_Scene.StepSeconds(0.2f);
        // The coin has been credited but is still drawn flying towards x = 2; the later check
        // shows that landing pays nothing more.
        Assert.True(coin.Transform.Position.X > 0.5f);
        m_Scene.StepSeconds(0.3f);

        Assert.Equal(coinsBeforeTheEnd + 10, DataManager.Instance.Coins);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRunsCoinsAreWhatTheRecordReceivedHoweverEachCoinWasCredited()
    {
        new GameObject("Level", typeof(LevelInfo)).GetComponent<LevelInfo>().m_CurrencyMultiplier = 1.5f;
        m_Scene.SetState(State.INGAME);
        var coinsAtStart = DataManager.Instance.Coins;

        // Four coins take four ways to the balance: landed during the run, claimed and still
        // hopping at its end, waiting in AutoCollect, and collected directly. They lie 6 units
        // apart so that no unit touches another's coin. Each brings 10 * 1.5 = 15, and the
        // library's total for the level must agree with the balance.
        DropCoin(new Vector3(0f, 0.5f, 5f));
        Unit(new Vector3(0f, 0.5f, 5f));
        m_Scene.StepSeconds(0.5f);
        DropCoin(new Vector3(6f, 0.5f, 5f));
        Unit(new Vector3(6f, 0.5f, 5.3f));
        m_Scene.Step(2);
        var flying = DropCoin(new Vector3(-6f, 0.5f, 5f));
        flying.AutoCollect(Unit(new Vector3(-6f, 0.5f, 40f)).Transform, flying.Transform.Position);
        DropCoin(new Vector3(-12f, 0.5f, 5f)).Collect();
        m_Scene.SetState(State.WIN);

        Assert.Equal(4 * 15, DataManager.Instance.Coins - coinsAtStart);
        Assert.Equal(4 * 15, m_Scene.Library.TotalCurrencyTookInLevel);
    }

    [Theory]
    [InlineData(State.MENU)]
    [InlineData(State.WIN)]
    [InlineData(State.LOSE)]
    public void ACoinIsNotTakenOutsideARun(State state)
    {
        var taken = 0;
        m_Scene.Library.OnCurrencyTook += () => taken++;
        // Passes through a run first, so that what is tested is leaving it, not a state in which
        // no run ever began.
        m_Scene.SetState(State.INGAME);
        m_Scene.SetState(state);
        var coin = DropCoin(new Vector3(0f, 0.5f, 5f));
        Unit(new Vector3(0f, 0.5f, 5f));
        m_Scene.StepSeconds(0.5f);

        Assert.Equal(0, taken);
        Assert.Equal(0, DataManager.Instance.Coins);
        Assert.True(coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABossCoinFliesToItsUnitAfterThePauseOrIsCreditedAtOnceWhenTheUnitDiedMeanwhile()
    {
        // Both units stand far from the coins, so nothing is claimed by touch and the flight comes
        // from AutoCollect alone.
        var living = Unit(new Vector3(0f, 0.5f, -20f));
        var dying = Unit(new Vector3(0f, 0.5f, -40f));
        var toLiving = DropCoin(new Vector3(0f, 0.5f, 10f));
        var toDying = DropCoin(new Vector3(0f, 0.5f, 10f));
        toLiving.AutoCollect(living.Transform, toLiving.Transform.Position);
        toDying.AutoCollect(dying.Transform, toDying.Transform.Position);

        EngineObject.Destroy(dying);
        // Still inside the pause: neither coin has paid, though one unit is already gone. A tenth
        // of a second later the pause is over; the coin without a unit pays at once and the other
        // sets off.
        m_Scene.StepSeconds(0.55f);
        Assert.Equal(0, DataManager.Instance.Coins);
        m_Scene.StepSeconds(0.1f);
        Assert.Equal(10, DataManager.Instance.Coins);
        Assert.False(toDying.GameObject.ActiveSelf);
        Assert.Same(living.Transform, toLiving.m_Target);

        m_Scene.StepSeconds(0.5f);
        Assert.Equal(20, DataManager.Instance.Coins);
    }

    [Fact]
    public void CoinsLeftOnTheTrackGoBackToThePoolWhenTheMenuFollowsALossAndStartUnclaimedAtTheNextTake()
    {
        var coin = DropCoin(new Vector3(0f, 0.5f, 5f));
        coin.AutoCollect(Unit(new Vector3(0f, 0.5f, 30f)).Transform, coin.Transform.Position);

        m_Scene.SetState(State.LOSE);
        m_Scene.SetState(State.MENU);

        Assert.Equal(0, m_Scene.Coins.BusyCount);
        // Activates the coin as a new take would. It must have forgotten its claim, its wait and
        // its target, or it would fly off to a unit of the last run.
        coin.GameObject.SetActive(true);
        Assert.False(coin.m_Collected);
        Assert.False(coin.m_WaitCollect);
        Assert.Null(coin.m_Target);
    }

    [Fact]
    public void TheCollectionEffectGoesBackToItsPoolAfterTwoSeconds()
    {
        DropCoin(Vector3.Zero).Collect();
        var effects = FeedbackManager.Instance.PoolFXCurrency;

        // 1.9 and then 2.1 seconds lie on either side of the return at two seconds.
        m_Scene.StepSeconds(1.9f);
        Assert.Equal(1, effects.BusyCount);
        m_Scene.StepSeconds(0.2f);
        Assert.Equal(0, effects.BusyCount);
    }
}
