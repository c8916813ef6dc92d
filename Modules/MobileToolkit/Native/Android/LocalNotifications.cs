namespace Brelvik.MobileToolkit.Native.Android;

/// <summary>The plugin's own local notifications, usable once a channel has been created.</summary>
public class LocalNotifications : ANFeature, ILocalNotifications
{
    private const string APP_ICON = "app_icon";

    [NonSerialized] private bool m_Initialized;

    protected override string m_FeatureName => "LocalNotifications";

    public void Initialize(string channelID, string channelName, string channelDescription)
    {
        if (m_Initialized)
            return;
        m_Object.Call("CreateNotificationChannel", channelID, channelName, channelDescription);
        m_Initialized = true;
    }

    public void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds)
    {
        if (!CheckInitialized())
            return;
        m_Object.Call("CreateNotification", notificationID, title, content, icon, APP_ICON, seconds);
    }

    public void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime) =>
        ScheduleNotification(notificationID, title, content, icon, (int)dateTime.SecondsUntil());

    public void CancelNotification(int notificationID)
    {
        if (CheckInitialized())
            m_Object.Call("CancelNotification", notificationID);
    }

    private bool CheckInitialized()
    {
        if (!m_Initialized)
            Debug.LogError(ILocalNotifications.NOT_INITIALIZED_ERROR);
        return m_Initialized;
    }
}
