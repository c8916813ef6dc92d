namespace Sdks.Notifications;

/// <summary>
/// In-process stand-in for the device's local-notification package. The device's table lives for the process,
/// so it outlasts a world (a run) as notifications outlast the application; <see cref="Deliver"/> moves what is due
/// to the tray, and <see cref="LastIntentId"/> plays the notification the application was opened from.
/// </summary>
public static class NotificationCenter
{
    private static readonly Dictionary<string, NotificationChannel> s_Channels = new();
    private static readonly Dictionary<int, ScheduledNotification> s_Notifications = new();

    public static IReadOnlyDictionary<string, NotificationChannel> Channels => s_Channels;

    public static IReadOnlyDictionary<int, ScheduledNotification> Notifications => s_Notifications;

    /// <summary>The id of the notification that opened the application; null when it was opened otherwise.</summary>
    public static int? LastIntentId { get; set; }

    public static void RegisterChannel(NotificationChannel channel) => s_Channels[channel.Id] = channel;

    public static NotificationStatus CheckScheduledNotificationStatus(int id) =>
        s_Notifications.TryGetValue(id, out var entry) ? entry.Status : NotificationStatus.Unknown;

    public static void SendNotificationWithExplicitID(DeviceNotification notification, string channelId, int id)
    {
        RequireChannel(channelId);
        s_Notifications[id] = new ScheduledNotification(id, channelId, notification, NotificationStatus.Scheduled);
    }

    /// <summary>Replaces a scheduled notification; an id that is not scheduled is left alone.</summary>
    public static void UpdateScheduledNotification(int id, DeviceNotification notification, string channelId)
    {
        RequireChannel(channelId);
        if (CheckScheduledNotificationStatus(id) == NotificationStatus.Scheduled)
            s_Notifications[id] = new ScheduledNotification(id, channelId, notification, NotificationStatus.Scheduled);
    }

    /// <summary>Removes the notification of that id, scheduled or in the tray.</summary>
    public static void CancelNotification(int id) => s_Notifications.Remove(id);

    /// <summary>Moves every scheduled notification due at <paramref name="now"/> to the tray.</summary>
    public static void Deliver(DateTime now)
    {
        foreach (var entry in s_Notifications.Values.ToArray())
            if (entry.Status == NotificationStatus.Scheduled && entry.Notification.FireTime <= now)
                s_Notifications[entry.Id] = entry with { Status = NotificationStatus.Delivered };
    }

    /// <summary>A fresh device: no channels, no notifications, not opened from one.</summary>
    public static void Reset()
    {
        s_Channels.Clear();
        s_Notifications.Clear();
        LastIntentId = null;
    }

    private static void RequireChannel(string channelId)
    {
        if (!s_Channels.ContainsKey(channelId))
            throw new InvalidOperationException($"No notification channel \"{channelId}\" is registered.");
    }
}
