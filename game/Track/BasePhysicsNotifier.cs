/*
 * Gates trigger entries behind an armed flag: OnTriggerEnter passes a collider on only while
 * m_CanBeTriggered holds. The subclass decides whether that collider counts, and must call
 * OnTrigger itself to disarm.
 */
using Engine;

namespace tamsori.KLX;

/// <summary>Detects colliders entering its object's trigger; fires once unless told otherwise.</summary>
public abstract class BasePhysicsNotifier : Behaviour
{
    public bool m_TriggerOnce = true;
    public bool m_CanBeTriggered = true;

    protected override void OnCreate()
    {
        if (GetComponent<Collider>() == null)
            Debug.LogError("You must have a <b>Collider</b> on this Transform to detect physics!", this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_CanBeTriggered)
            ResolveTriggerDetection(other);
    }

    protected abstract void ResolveTriggerDetection(Collider other);

    /// <summary>
    /// Nothing in this class sets m_CanBeTriggered back to true, so a one-shot notifier stays off
    /// until outside code re-arms it.
    /// </summary>
    protected virtual void OnTrigger()
    {
        if (m_TriggerOnce)
            m_CanBeTriggered = false;
    }
}
