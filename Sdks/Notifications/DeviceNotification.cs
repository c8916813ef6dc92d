using Engine;

namespace Sdks.Notifications;

/// <summary>A notification to show at <see cref="FireTime"/> (local time); icons are null when there is none.</summary>
public sealed record DeviceNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, Color Color);
