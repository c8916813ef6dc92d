using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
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
public static partial class GDPR
{
    private const string TOOLKIT_NAMESPACE = "Brelvik.MobileToolkit";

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

    /// <summary>
    /// Runs every queued action once, in order, and empties the queue. An action that fails is logged and the
    /// others still run; actions queued meanwhile wait for the next call.
    /// </summary>
    public static void InvokeConsentCallbacks()
    {
        var queue = Hub.ConsentCallbacks;
        var pending = queue.ToArray();
        queue.Clear();
        foreach (var action in pending)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Raises <see cref="OnConsentChanged"/>.</summary>
    public static void InvokeChangeSettingsCallbacks() => Hub.RaiseConsentChanged();

    /// <summary>
    /// While consent must be asked, queues <paramref name="callback"/> (even when already queued) and shows the
    /// first-consent panel; otherwise runs the callback at once.
    /// </summary>
    public static void AskConsentIfNeeded(Action callback = null)
    {
        if (MobileToolkitProfile.Instance.AskConsent == MobileToolkitProfile.AskConsentBehaviour.ShouldAsk)
        {
            if (callback != null)
                Hub.ConsentCallbacks.Add(callback);
            GDPRPanel.InstantiatePanel(StartupProjectType);
        }
        else
        {
            callback?.Invoke();
        }
    }

    /// <summary>Shows the manage-data panel.</summary>
    public static void ChangeGDPRSettings() => GDPRPrivacy.InstantiatePanel(StartupProjectType);

    /// <summary>
    /// Erases what is known about the player: a new instance of each forgettable type of the mobile toolkit, the
    /// live analytics back ends, then every live forgettable component (the attribution adapter), then logs the
    /// forget-me event. A failure is logged and stops before the event.
    /// </summary>
    public static void ForgetUser()
    {
        try
        {
            foreach (var type in ToolkitForgettableTypes())
                ((IGDPRForgettable)Activator.CreateInstance(type)).GDPRForgetUser();
            BVAnalytics.ForgetUser();
            var live = new List<IGDPRForgettable>();
            World.Current.FindAll(live);
            foreach (var forgettable in live)
                forgettable.GDPRForgetUser();
        }
        catch (Exception e)
        {
            Debug.LogError("[GDPR] Forgetting the user failed: " + e.Message);
            return;
        }
        BVAnalytics.LogEvent(AnalyticsEvents.GDPRForgetMe);
    }

    private static IEnumerable<Type> ToolkitForgettableTypes() =>
        typeof(IGDPRForgettable).Assembly.GetTypes().Where(t =>
            t.Namespace != null
            && (t.Namespace == TOOLKIT_NAMESPACE || t.Namespace.StartsWith(TOOLKIT_NAMESPACE + ".", StringComparison.Ordinal))
            && typeof(IGDPRForgettable).IsAssignableFrom(t)
            && !t.IsAbstract
            && !typeof(EngineObject).IsAssignableFrom(t)
            && t.GetConstructor(Type.EmptyTypes) != null);
}
