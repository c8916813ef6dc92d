using System.Collections;
using Sdks.Notifications;

namespace Brelvik.LocalNotifications.Android;

/// <summary>Notifications through the device's local-notification package, on one default channel.</summary>
public class AndroidLocalNotifications : ILocalNotifications
{
    public const string CHANNEL_ID = "default_channel";

    /// <summary>Device ids are the entry id times this, plus the trigger index.</summary>
    private const int IDS_PER_ENTRY = 100;

    static AndroidLocalNotifications() => LocalNotificationsManager.PlatformType = typeof(AndroidLocalNotifications);

    public IEnumerator Initialize()
    {
        var settings = LocalNotificationsSettings.GetSettings();
        NotificationCenter.RegisterChannel(new NotificationChannel(CHANNEL_ID,
            settings.GetAndroidChannelName(), settings.GetAndroidChannelDescription()));
        yield break;
    }

    public void ScheduleNotification(LocalNotificationData data)
    {
        for (int i = 0; i < data.DateTriggers.Count; i++)
        {
            var fireTime = data.DateTriggers[i].ToDateTime(out bool canSend);
            var notification = new DeviceNotification(data.GetTitle(), data.GetBody(), Icon(data.AndroidSmallIcon),
                Icon(data.AndroidLargeIcon), fireTime, data.AndroidHeaderColor);
            if (!TryDeviceId(data.ID, i, out int id))
            {
                Debug.LogError($"[LocalNotifications] Notification {data.ID} trigger {i} has no device id of its own; it is not scheduled.");
                continue;
            }
            switch (NotificationCenter.CheckScheduledNotificationStatus(id))
            {
                case NotificationStatus.Delivered:
                    NotificationCenter.CancelNotification(id);
                    if (canSend)
                        NotificationCenter.SendNotificationWithExplicitID(notification, CHANNEL_ID, id);
                    break;
                case NotificationStatus.Scheduled:
                    if (canSend)
                        NotificationCenter.UpdateScheduledNotification(id, notification, CHANNEL_ID);
                    else
                        NotificationCenter.CancelNotification(id);
                    break;
                default:
                    if (canSend)
                        NotificationCenter.SendNotificationWithExplicitID(notification, CHANNEL_ID, id);
                    break;
            }
        }
    }

    public void UnScheduleNotification(int id) => NotificationCenter.CancelNotification(id);

    public int GetLastNotificationIntentID() => NotificationCenter.LastIntentId ?? -1;

    /// <summary>The device id of a trigger; none when it would reach the next entry's ids or overflow.</summary>
    private static bool TryDeviceId(int entryId, int triggerIndex, out int id)
    {
        long wide = (long)entryId * IDS_PER_ENTRY + triggerIndex;
        id = (int)wide;
        return triggerIndex < IDS_PER_ENTRY && wide is >= int.MinValue and <= int.MaxValue;
    }

    private static string Icon(string name) => name == LocalNotificationData.NO_ICON ? null : name;
}
