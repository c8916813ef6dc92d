namespace Sdks.Notifications;

/// <summary>What the device knows of a notification id.</summary>
public enum NotificationStatus
{
    Unknown = -1,
    Unavailable = 0,
    Scheduled = 1,
    Delivered = 2,
}
