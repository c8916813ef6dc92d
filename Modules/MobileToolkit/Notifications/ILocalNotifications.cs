using System.Collections;

namespace Brelvik.LocalNotifications;

/// <summary>A notification back end of the device.</summary>
public interface ILocalNotifications
{
    /// <summary>Prepares the back end; run to its end before scheduling.</summary>
    IEnumerator Initialize();

    void ScheduleNotification(LocalNotificationData data);

    void UnScheduleNotification(int id);

    /// <summary>The id of the notification that opened the application, or -1.</summary>
    int GetLastNotificationIntentID();
}
