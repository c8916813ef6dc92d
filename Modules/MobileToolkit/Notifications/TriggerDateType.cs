namespace Brelvik.LocalNotifications;

public enum TriggerDateType
{
    TimeSpan = 0,
    SpecificTime = 1,
}
