using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// A handler added to an event of a scene manager, made by the manager's <c>ListenTo…</c> operations. The
/// listener keeps it in a [NonSerialized] field and disposes it in the hook that ends its listening (as a rule,
/// when it is destroyed). <see cref="Dispose"/> removes the handler from the very manager it was added to, only if
/// that manager still exists, and empties the subscription: disposing it again, or disposing one never made
/// (a listener destroyed before its first frame), does nothing.
/// </summary>
public struct Subscription : IDisposable
{
    private EngineObject m_Publisher;
    private Action m_Remove;

    private Subscription(EngineObject publisher, Action remove)
    {
        m_Publisher = publisher;
        m_Remove = remove;
    }

    /// <summary>Adds the handler with <paramref name="add"/>; without a publisher (none in the scene) nothing is added.</summary>
    internal static Subscription Add<TPublisher, THandler>(TPublisher publisher, THandler handler,
        Action<TPublisher, THandler> add, Action<TPublisher, THandler> remove)
        where TPublisher : EngineObject
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (publisher == null)
            return default;
        add(publisher, handler);
        return new Subscription(publisher, () => remove(publisher, handler));
    }

    public void Dispose()
    {
        if (m_Publisher)
            m_Remove();
        this = default;
    }
}
