using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Widgets.Demo;

/// <summary>Adds each burst sprite's share to a counting total as it arrives, with a punch of the total.</summary>
public class SpriteBurstDemo : Behaviour
{
    private const float COUNT_DURATION = 0.1f;
    private const float PUNCH_DURATION = 0.12f;
    private static readonly Vector3 Punch = new(0.5f);

    public SpriteBurstSpawner m_Spawner;
    public CountingText m_Money;
    public double m_MoneyCount;

    protected override void OnCreate()
    {
        m_MoneyCount = 0;
        m_Money.SetValue(m_MoneyCount);
        m_Spawner.OnSpriteReachedDestination += OnSpriteReachedDestination;
    }

    protected override void OnDestroy()
    {
        if (m_Spawner)
            m_Spawner.OnSpriteReachedDestination -= OnSpriteReachedDestination;
    }

    private void OnSpriteReachedDestination(double share)
    {
        m_MoneyCount += share;
        m_Money.CountTo(m_MoneyCount, COUNT_DURATION);
        var text = m_Money.Transform;
        text.LocalScale = Vector3.One;
        text.KillTweens();
        text.TweenPunchScale(Punch, PUNCH_DURATION, 10, 1f);
    }
}
