using System.Numerics;
using Brelvik.Audio;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The multiplier pickup in a level: taken once by the crowd, it marks the run for the win-screen bonus.</summary>
public class BonusMultiplierBehaviour : Behaviour
{
    private static readonly Vector3 s_JumpTarget = new(0f, 0.5f, 0f);

    public bool m_Collected;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_Collected || !other.CompareTag("Player"))
            return;
        m_Collected = true;
        Transform.SetParent(other.Transform, true);
        Transform.TweenLocalJump(s_JumpTarget, 1f, 1, 0.35f).SetEase(Ease.InSine);
        Transform.TweenLocalScale(Vector3.Zero, 0.3f).SetEase(Ease.InOutBack).SetDelay(0.1f).OnComplete(Collect);
    }

    /// <summary>The pickup has shrunk away: the run is marked and the coin counter told where it was taken.</summary>
    public void Collect()
    {
        AudioManager.Play(AudioEvents.MultiplierTook);
        var library = Library.Instance;
        library.MultiplicatorTook = true;
        library.OnMultiplicatorTook?.Invoke(Transform.Position);
        Destroy(GameObject);
    }
}
