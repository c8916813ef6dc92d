using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The mini-game's fireball; swells briefly each time a star lands in it.</summary>
public class MiniGameFireball : Behaviour
{
    private const float BUMB_SCALE = 1.1f;
    private const float BUMB_DURATION = 0.1f;

    public AnimationCurve m_BumbCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Transform m_BumbContainer;

    public void Bumb() => m_BumbContainer.TweenLocalScale(BUMB_SCALE, BUMB_DURATION).SetEase(m_BumbCurve);
}
