using System.Numerics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A pointing arrow that bounces along its up direction every two seconds.</summary>
public class ArrowAnimation : Behaviour
{
    private const float REPEAT_DELAY = 2f;

    public Vector3 m_StartPosition;

    protected override void OnStart()
    {
        m_StartPosition = Transform.LocalPosition;
        Animate();
    }

    public void Animate()
    {
        var up = Transform.Up;
        var p = m_StartPosition;
        Step(0f, p + 50f * up, new Vector3(1.1f, 0.8f, 1f), 0.5f, Ease.OutQuad);
        Step(0.5f, p - 60f * up, new Vector3(0.8f, 1.1f, 1f), 0.3f, Ease.OutQuad);
        Step(0.8f, p, Vector3.One, 0.3f, Ease.InQuad);
        Step(1.1f, p + 50f * up, new Vector3(1.2f, 0.8f, 1f), 0.2f, Ease.OutExpo);
        Step(1.3f, p, Vector3.One, 0.2f, Ease.InQuad);
        Invoke(nameof(Animate), REPEAT_DELAY);
    }

    private void Step(float delay, Vector3 position, Vector3 scale, float duration, Ease ease)
    {
        Transform.TweenLocalPosition(position, duration).SetDelay(delay).SetEase(ease);
        Transform.TweenLocalScale(scale, duration).SetDelay(delay).SetEase(ease);
    }
}
