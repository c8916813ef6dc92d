using System.Collections;
using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.LocalNotifications;

/// <summary>
/// The notification platform of the start-up registry: sets up the device back end and reschedules every
/// notification marked for automatic scheduling at each start.
/// </summary>
public class LocalNotificationsManager : SingletonComponent<LocalNotificationsManager>, IInstantiablePlatform
{
    private static Type s_PlatformType;

    [NonSerialized] private LocalNotificationsSettings m_Settings;
    [NonSerialized] private ILocalNotifications m_Platform;

    static LocalNotificationsManager() =>
        MobileToolkitManager.AddInstantiablePlatform(IInstantiablePlatform.PlatformType.Notification, typeof(LocalNotificationsManager));

    /// <summary>The back end's type; set by the back end's own class initialiser.</summary>
    public static Type PlatformType
    {
        set => s_PlatformType = value;
    }

    public string GetName() => "LocalNotifications";

    public IEnumerator Instantiate(GameObject platformObject)
    {
        var settings = LocalNotificationsSettings.GetSettings();
        if (settings == null)
        {
            Debug.LogError("[LocalNotifications] Missing Settings for LocalNotifications. Disabling feature.");
            Destroy(GameObject);
            yield break;
        }
        if (settings.AutoInitialize)
            yield return CO_Initialize(settings);
    }

    /// <summary>Runs the initialisation on the instance.</summary>
    public static void Initialize()
    {
        var instance = Instance;
        instance.StartRoutine(instance.CO_Initialize(LocalNotificationsSettings.GetSettings()));
    }

    /// <summary>Schedules the settings' notification at that position.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No notification at that position.</exception>
    public static void ScheduleNotification(int index)
    {
        var instance = Instance;
        instance.m_Platform.ScheduleNotification(instance.m_Settings.GetNotification(index));
    }

    private IEnumerator CO_Initialize(LocalNotificationsSettings settings)
    {
        m_Settings = settings;
        typeof(ILocalNotifications).CallStaticConstructorOfInheritedTypes();
        if (s_PlatformType == null || !typeof(ILocalNotifications).IsAssignableFrom(s_PlatformType))
        {
            Debug.LogError($"[LocalNotifications] No notification back end implementing {nameof(ILocalNotifications)} is registered.");
            yield break;
        }
        m_Platform = (ILocalNotifications)Activator.CreateInstance(s_PlatformType);
        yield return m_Platform.Initialize();

        int intentId = m_Platform.GetLastNotificationIntentID();
        if (intentId >= 0)
            StartRoutine(LogSessionOnceAnalyticsStarted(intentId));

        foreach (var notification in m_Settings.Notifications)
            if (notification.AutoScheduled)
                m_Platform.ScheduleNotification(notification);
    }

    // The start-up creates every platform before it starts the analytics hub, which drops what comes before it.
    private static IEnumerator LogSessionOnceAnalyticsStarted(int notificationID)
    {
        while (!BVAnalytics.IsInitialized)
            yield return null;
        BVAnalytics.LogSessionFromNotification(notificationID);
    }
}
