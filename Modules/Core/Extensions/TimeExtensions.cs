using System.Globalization;

/// <summary>
/// Timestamps in seconds since 1970-01-01 00:00:00 of the moment's own clock (no time-zone conversion, so a
/// local "now" counts on the local wall clock), and countdown and time-left texts.
/// </summary>
public static class TimeExtensions
{
    private static readonly DateTime s_Epoch = new(1970, 1, 1, 0, 0, 0);

    private static readonly int[] s_CountdownPieceSeconds = { 1, 60, 3600, 86400 };

    public static double ToTimestamp(this DateTime moment) => (moment - s_Epoch).TotalMilliseconds / 1000;

    public static double SecondsSinceTimestamp(this double timeStamp) => DateTime.Now.ToTimestamp() - timeStamp;

    public static double SecondsUntilTimestamp(this double timeStamp) => timeStamp - DateTime.Now.ToTimestamp();

    public static int SecondsSinceTimestamp(this int timeStamp) => (int)((double)timeStamp).SecondsSinceTimestamp();

    public static int SecondsUntilTimestamp(this int timeStamp) => (int)((double)timeStamp).SecondsUntilTimestamp();

    public static double SecondsSince(this DateTime moment) => moment.ToTimestamp().SecondsSinceTimestamp();

    public static double SecondsUntil(this DateTime moment) => moment.ToTimestamp().SecondsUntilTimestamp();

    /// <summary>"hh:mm:ss" or "mm:ss", each at least two digits; without hours the minutes are not capped.</summary>
    public static string ToCountdownString(this int seconds, bool hasHours)
    {
        var hours = "";
        if (hasHours)
        {
            hours = TwoDigits(seconds / 3600) + ":";
            seconds %= 3600;
        }
        return hours + TwoDigits(seconds / 60) + ":" + TwoDigits(seconds % 60);
    }

    /// <summary>Whole hours above an hour, whole minutes above a minute, else seconds: "2h", "5min", "45s".</summary>
    public static string ToTimeLeftString(this int seconds)
    {
        if (seconds > 3600)
            return (seconds / 3600).ToString(CultureInfo.CurrentCulture) + "h";
        if (seconds > 60)
            return (seconds / 60).ToString(CultureInfo.CurrentCulture) + "min";
        return seconds.ToString(CultureInfo.CurrentCulture) + "s";
    }

    /// <summary>Seconds of a ":"-separated countdown read from the right: seconds, minutes, hours, days.</summary>
    public static int FromCountdownString(this string text)
    {
        var pieces = text.Split(':');
        var seconds = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            var value = int.Parse(pieces[pieces.Length - 1 - i], CultureInfo.CurrentCulture);
            if (i < s_CountdownPieceSeconds.Length)
                seconds += value * s_CountdownPieceSeconds[i];
        }
        return seconds;
    }

    private static string TwoDigits(int value) => value.ToString("00", CultureInfo.CurrentCulture);
}
