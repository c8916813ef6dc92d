namespace Sdks.Notifications;

/// <summary>A notification channel; importance 3 is the default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3,
    bool CanShowBadge = false, bool EnableLights = false, bool EnableVibration = false, bool CanBypassDnd = false);
