using System.Collections;
using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The coin counter: the saved coins in the menu, the coins collected during a run.</summary>
public class CanvasCoins : BaseCanvas
{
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

    protected override void OnCreate() => base.OnCreate();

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
    }

    public void SpawnCoinSprite(int amount)
    {
    }

    public void BumpElement(double coinValue)
    {
    }

    public void DecreaseCoins(int amount)
    {
    }

    public void AnimationMultiplicator(Vector3 position)
    {
    }

    public void Behave(State state)
    {
    }
}
