namespace Brelvik.MobileToolkit.Native;

/// <summary>The native plugin's own local notifications.</summary>
public interface ILocalNotifications
{
    const string NOT_INITIALIZED_ERROR = "[LocalNotifications] Not initialized! Please initialize first";

    void Initialize(string channelID, string channelName, string channelDescription);
    void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds);
    void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime);
    void CancelNotification(int notificationID);
}
