/*
 * Ties a receiver to one notifier's OnPlayerEnter for the object's lifetime: OnCreate subscribes,
 * and OnDestroy unsubscribes through OnDestroyed. A subclass overriding OnCreate or OnDestroyed
 * must call the base version to keep that pair intact.
 */
namespace tamsori.KLX;

/// <summary>A receiver that reacts to the runner entering its notifier's trigger.</summary>
public abstract class BasePlayerPhysicsReceiver : BasePhysicsReceiver
{
    public PlayerPhysicsNotifier m_PlayerPhysicsNotifier;

    protected override void OnCreate()
    {
        if (m_PlayerPhysicsNotifier == null)
        {
            Debug.LogError("[PhysicsReceiver] " + Name + " has no player notifier to listen to", this);
            return;
        }
        m_PlayerPhysicsNotifier.OnPlayerEnter += OnPlayerEnter;
    }

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnDestroyed()
    {
        if (m_PlayerPhysicsNotifier != null)
            m_PlayerPhysicsNotifier.OnPlayerEnter -= OnPlayerEnter;
    }

    protected abstract void OnPlayerEnter(PlayerBehaviour player);
}
