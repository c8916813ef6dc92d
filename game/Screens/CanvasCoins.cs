/*
 * Keeps a displayed coin count that trails the saved one while burst sprites are in the air. A
 * gain is added to the in-flight value and handed to the spawner; each arriving sprite moves its
 * share from there to the displayed value, while spending is taken off at once. State changes
 * restart the count at 0 for a run or realign it with the saved coins in the menu. The multiplier
 * icon is animated separately and does not touch the count.
 */
using System.Collections;
using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The coin counter: the saved coins in the menu; during a run it starts from 0 and counts up as the burst
/// sprites of each gain reach the coin icon.
/// </summary>
public class CanvasCoins : BaseCanvas
{
    private const float COUNT_DURATION = 0.2f;
    private const float MULTIPLIER_START_SCALE = 2f;
    private const float MULTIPLIER_SCALE_DURATION = 0.3f;
    private const float MULTIPLIER_SCALE_DELAY = 0.3f;
    private const float MULTIPLIER_MOVE_DURATION = 0.7f;

    public SpriteBurstSpawner m_SpriteBurstSpawner;
    public CountingText m_CoinText;
    public Transform m_CoinIconToBump;
    public Transform m_MultiplicatorIcon;
    public Image m_MultiplicatorImage;
    public Transform m_MultiplicatorPlaceToReach;
    public SpriteBurstSpawner m_CoinSpriteBurstSpawner;
    public float m_BumpScaleFactor = 1.3f;
    public float m_BumpScaleAnimationDuration = 0.05f;
    public int m_AmountToSpawn = 10;
    public Ease m_BumpCoinEase = Ease.InOutBack;
    public double m_DisplayedValue;

    /// <summary>
    /// Coins handed to the burst spawner whose sprites have not landed yet: SpawnBurstCoin raises
    /// it and BumpElement lowers it by the value each sprite carries.
    /// </summary>
    [NonSerialized] private double m_ValueInFlight;
    [NonSerialized] private Subscription m_StateListener;
    [NonSerialized] private Subscription m_CoinsEarned;
    [NonSerialized] private Subscription m_CoinsSpent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CoinsEarned = BaseDataManager.ListenToCoinsEarned(SpawnBurstCoin);
        m_CoinsSpent = BaseDataManager.ListenToCoinsSpent(DecreaseCoins);
        m_SpriteBurstSpawner.OnSpriteReachedDestination += BumpElement;
    }

    protected override void OnStart()
    {
        m_MultiplicatorImage.Enabled = false;
        // The saved coins are shown directly at start, with no burst and no counting.
        m_DisplayedValue = DataManager.Instance.Data.Coins;
        m_CoinText.SetValue(m_DisplayedValue);
        Library.Instance.OnMultiplicatorTook += AnimationMultiplicator;
        m_StateListener = BaseGameManager.ListenToStateChanges(Behave);
    }

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void SpawnBurstCoin(int amount, Vector3? position = null)
    {
        // Counted before the spawn, so the total is in place when the first sprite lands and
        // BumpElement subtracts from it.
        m_ValueInFlight += amount;
        m_SpriteBurstSpawner.Spawn(m_AmountToSpawn, amount, position);
    }

    /// <summary>
    /// Purely visual: it uses the second spawner and leaves both the in-flight value and the
    /// displayed count alone.
    /// </summary>
    public void SpawnCoinSprite(int amount) => m_CoinSpriteBurstSpawner.Spawn(m_AmountToSpawn, amount);

    /// <summary>One burst sprite arrived carrying <paramref name="coinValue"/>: the icon bumps and the count moves on.</summary>
    public void BumpElement(double coinValue)
    {
        // Sprites can land faster than a bump lasts, so the running tweens are killed and the
        // scale reset; otherwise the next bump would start from a half-grown icon.
        m_CoinIconToBump.KillTweens();
        m_CoinIconToBump.LocalScale = Vector3.One;
        m_CoinIconToBump.TweenLocalScale(m_BumpScaleFactor, m_BumpScaleAnimationDuration).SetEase(m_BumpCoinEase);
        // The shrink is delayed by the length of the growth, so the two run back to back: 0.05 s
        // up and 0.05 s down by default.
        m_CoinIconToBump.TweenLocalScale(Vector3.One, m_BumpScaleAnimationDuration).SetDelay(m_BumpScaleAnimationDuration);
        m_ValueInFlight -= coinValue;
        m_DisplayedValue += coinValue;
        m_CoinText.CountTo(m_DisplayedValue, COUNT_DURATION);
    }

    public void DecreaseCoins(int amount)
    {
        // Spending has no sprites to wait for, so the displayed value drops at once and the text
        // counts down to it.
        m_DisplayedValue -= amount;
        m_CoinText.CountTo(m_DisplayedValue, COUNT_DURATION);
    }

    /// <summary>The multiplier pickup was taken at <paramref name="position"/>: its icon pops there and flies to its place.</summary>
    public void AnimationMultiplicator(Vector3 position)
    {
        m_MultiplicatorImage.Enabled = true;
        m_MultiplicatorImage.Transform.Position = Camera.Main.WorldToScreenPoint(position);
        m_MultiplicatorIcon.LocalScale = new Vector3(MULTIPLIER_START_SCALE);
        // The icon holds double size for 0.3 s, then shrinks until 0.6 s, while the flight started
        // below takes 0.7 s, so it lands at normal size.
        m_MultiplicatorIcon.TweenLocalScale(Vector3.One, MULTIPLIER_SCALE_DURATION).SetDelay(MULTIPLIER_SCALE_DELAY).SetEase(Ease.Linear);
        m_MultiplicatorIcon.TweenPosition(m_MultiplicatorPlaceToReach.Position, MULTIPLIER_MOVE_DURATION);
    }

    public void Behave(State state)
    {
        switch (state)
        {
            case State.INGAME:
                // A run shows its own gains, so the count leaves the saved total and restarts at
                // 0.
                m_DisplayedValue = 0;
                m_CoinText.CountTo(m_DisplayedValue, 0f);
                break;
            case State.MENU:
                // Sprites still flying carry coins the record already holds: the count reaches it as they land.
                m_DisplayedValue = DataManager.Instance.Data.Coins - m_ValueInFlight;
                // With 120 coins saved and 30 in flight the text jumps to 90, and the landing
                // sprites bring it to 120.
                m_CoinText.CountTo(m_DisplayedValue, 0f);
                m_MultiplicatorImage.Enabled = false;
                break;
            default:
                m_MultiplicatorImage.Enabled = false;
                break;
        }
    }

    protected override void OnDestroy()
    {
        m_StateListener.Dispose();
        // The library may already be gone when this screen is destroyed, hence the check before
        // unsubscribing.
        if (Library.Instance != null)
            Library.Instance.OnMultiplicatorTook -= AnimationMultiplicator;
        m_CoinsEarned.Dispose();
        m_CoinsSpent.Dispose();
        base.OnDestroy();
    }
}
