using Brelvik.Localization;
using Engine;

namespace Brelvik.LocalNotifications;

/// <summary>One notification of the project: texts, icons, colour and one device notification per trigger.</summary>
[Serializable]
public class LocalNotificationData
{
    public const string NO_ICON = "none";

    public int ID;
    public bool AutoScheduled = true;
    public string Title = "";
    public string iOSSubtitle = "";
    public string Body = "";
    public string AndroidSmallIcon = NO_ICON;
    public string AndroidLargeIcon = NO_ICON;
    public List<DateTrigger> DateTriggers = new() { new DateTrigger() };
    public Color AndroidHeaderColor = Color.Black;

    public string GetTitle() => Resolve(Title);

    public string GetiOSSubtitle() => Resolve(iOSSubtitle);

    public string GetBody() => Resolve(Body);

    private static string Resolve(string field)
    {
        if (string.IsNullOrEmpty(field))
            return "";
        bool localized = LocalNotificationsSettings.GetSettings()?.UseLocalization == true;
        return (localized ? LocalizationEngine.GetText(field) : field).UTF8ToUTF32();
    }
}
