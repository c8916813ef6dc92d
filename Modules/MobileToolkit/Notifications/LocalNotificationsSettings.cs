using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.LocalNotifications;

/// <summary>The project's local notifications and the Android channel they are sent on.</summary>
public class LocalNotificationsSettings : MTSettingsFile
{
    public const string RESOURCES_PATH = "MTLocalNotificationSettings";
    public const string ASSETS_PATH = ASSETS_FOLDER + RESOURCES_PATH + ASSETS_EXTENSION;

    public bool AutoInitialize = true;
    public List<LocalNotificationData> Notifications = new();
    public bool UseLocalization;
    public string AndroidChannelName = "";
    public string AndroidChannelDescription = "";

    public static LocalNotificationsSettings GetSettings() => GetSettings<LocalNotificationsSettings>(RESOURCES_PATH, ASSETS_PATH);

    /// <exception cref="ArgumentOutOfRangeException">No notification at that position.</exception>
    public LocalNotificationData GetNotification(int index) => Notifications[index];

    public string GetAndroidChannelName() =>
        string.IsNullOrEmpty(AndroidChannelName) ? Application.ProductName : AndroidChannelName;

    public string GetAndroidChannelDescription() =>
        string.IsNullOrEmpty(AndroidChannelDescription) ? "Notifications for " + Application.ProductName : AndroidChannelDescription;
}
