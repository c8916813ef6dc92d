namespace Brelvik.LocalNotifications;

/// <summary>When a notification fires: a span from now, or a time of today counted from midnight.</summary>
[Serializable]
public class DateTrigger
{
    public TriggerDateType TriggerType;
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;

    /// <summary>The fire time in local time; <paramref name="canSend"/> is false for a time of today already past.</summary>
    public DateTime ToDateTime(out bool canSend) => ToDateTime(DateTime.Now, out canSend);

    internal DateTime ToDateTime(DateTime now, out bool canSend)
    {
        switch (TriggerType)
        {
            case TriggerDateType.TimeSpan:
                canSend = true;
                return AddSpan(now);
            case TriggerDateType.SpecificTime:
                var time = AddSpan(now.Date);
                canSend = time > now;
                return time;
            default:
                throw new ArgumentOutOfRangeException(nameof(TriggerType), TriggerType, "Not a trigger type.");
        }
    }

    private DateTime AddSpan(DateTime start) => start.AddDays(Days).AddHours(Hours).AddMinutes(Minutes).AddSeconds(Seconds);
}
