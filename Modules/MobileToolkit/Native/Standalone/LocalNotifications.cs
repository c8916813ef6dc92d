namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>Notifications without a device: scheduling and cancelling only check the initialisation.</summary>
public class LocalNotifications : StandaloneNativeFeature, ILocalNotifications
{
    [NonSerialized] private bool m_Initialized;

    public void Initialize(string channelID, string channelName, string channelDescription) => m_Initialized = true;

    public void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds) => CheckInitialized();

    public void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime) =>
        CheckInitialized();

    public void CancelNotification(int notificationID) => CheckInitialized();

    private void CheckInitialized()
    {
        if (!m_Initialized)
            Debug.LogError(ILocalNotifications.NOT_INITIALIZED_ERROR);
    }
}
