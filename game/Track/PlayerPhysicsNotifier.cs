using Engine;

namespace tamsori.KLX;

/// <summary>Reports the runner entering its trigger; other colliders are ignored and leave it armed.</summary>
public class PlayerPhysicsNotifier : BasePhysicsNotifier
{
    public event Action<PlayerBehaviour> OnPlayerEnter;

    protected override void ResolveTriggerDetection(Collider other)
    {
        if (!other.TryGetComponent<PlayerBehaviour>(out var player))
            return;
        OnTrigger();
        OnPlayerEnter?.Invoke(player);
    }
}
