namespace Sdks.Notifications;

/// <summary>A notification the device holds under an id on a channel.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, DeviceNotification Notification, NotificationStatus Status);
