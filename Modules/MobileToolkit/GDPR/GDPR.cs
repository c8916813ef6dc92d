using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>
/// The consent hub. Services queue work here until the player first consents, and hear about later changes
/// through <see cref="OnConsentChanged"/>. Its state lasts for the run.
/// </summary>
/// <remarks>
/// Inside other <c>Brelvik.MobileToolkit.*</c> namespaces the name <c>GDPR</c> means this namespace; put
/// <c>using Brelvik.MobileToolkit.GDPR;</c> after the file's namespace line to reach the class by its short name.
/// </remarks>
public static class GDPR
{
    private static ConsentHub Hub => World.Current.GetSystem<ConsentHub>();

    /// <summary>Raised after the player changed consent on the manage-data panel.</summary>
    public static event Action OnConsentChanged
    {
        add => Hub.ConsentChanged += value;
        remove => Hub.ConsentChanged -= value;
    }

    /// <summary>The actions waiting for the first consent, in the order queued.</summary>
    public static IReadOnlyList<Action> _ConsentCallbacks => Hub.ConsentCallbacks;

    /// <summary>Queues <paramref name="action"/> for the first consent unless an equal action is already queued.</summary>
    public static void AddConsentCallback(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var queue = Hub.ConsentCallbacks;
        if (!queue.Contains(action))
            queue.Add(action);
    }

    /// <summary>Runs every queued action once, in order, and empties the queue.</summary>
    public static void InvokeConsentCallbacks()
    {
        var queue = Hub.ConsentCallbacks;
        var pending = queue.ToArray();
        queue.Clear();
        foreach (var action in pending)
            action();
    }

    /// <summary>Raises <see cref="OnConsentChanged"/>.</summary>
    public static void InvokeChangeSettingsCallbacks() => Hub.RaiseConsentChanged();
}
