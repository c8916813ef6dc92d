using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;

namespace Brelvik.Shop.Demo;

/// <summary>The coin counter: coins won burst as sprites that bump the icon and count up as they land; coins spent count down.</summary>
public class DEMO_ShopCanvasCoins : BaseCanvas
{
    private const float COUNT_DURATION = 0.2f;

    public SpriteBurstSpawner m_SpriteBurstSpawner;
    public CountingText m_CoinText;
    public Transform m_CoinIconToBump;
    public float m_BumpScaleFactor = 1.3f;
    public float m_BumpScaleAnimationDuration = 0.05f;
    public int m_AmountToSpawn = 10;
    public Ease m_BumpCoinEase = Ease.InOutBack;
    public double m_DisplayedValue;
    [NonSerialized] private Subscription m_CoinsEarned;
    [NonSerialized] private Subscription m_CoinsSpent;

    public void SpawnBurstCoin(int amount, Vector3? position) => m_SpriteBurstSpawner.Spawn(m_AmountToSpawn, amount, position);

    public void BumpElement(double share)
    {
        m_CoinText.Transform.KillTweens();
        m_CoinIconToBump.KillTweens();
        m_CoinIconToBump.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(m_CoinIconToBump.TweenLocalScale(m_BumpScaleFactor, m_BumpScaleAnimationDuration).SetEase(m_BumpCoinEase))
            .Append(m_CoinIconToBump.TweenLocalScale(1f, m_BumpScaleAnimationDuration))
            .SetTarget(m_CoinIconToBump);
        m_DisplayedValue += share;
        m_CoinText.CountTo(m_DisplayedValue, COUNT_DURATION);
    }

    public void DecreaseCoins(int amount)
    {
        m_DisplayedValue -= amount;
        m_CoinText.CountTo(m_DisplayedValue, COUNT_DURATION);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CoinsEarned = BaseDataManager.ListenToCoinsEarned(SpawnBurstCoin);
        m_CoinsSpent = BaseDataManager.ListenToCoinsSpent(DecreaseCoins);
        m_SpriteBurstSpawner.OnSpriteReachedDestination += BumpElement;
    }

    protected override void OnStart()
    {
        m_DisplayedValue = BaseDataManager.Instance.Coins;
        m_CoinText.SetValue(m_DisplayedValue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_CoinsEarned.Dispose();
        m_CoinsSpent.Dispose();
    }
}
