/*
 * Checks countdown text, short time-left text and timestamps. Tests that depend on the current
 * time assert ranges, because the clock moves on between preparing a value and measuring it.
 */
namespace Toolkit.Tests.Core.Formatting;

public class TimeTextTests() : CultureScope("en-US")
{
    /// <summary>
    /// Without hours, minutes run past 59, so 7200 gives 120:00; with them, hours run past 99.
    /// </summary>
    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(65, false, "01:05")]
    [InlineData(0, true, "00:00:00")]
    [InlineData(7200, false, "120:00")]
    [InlineData(360000, true, "100:00:00")]
    public void Countdowns(int seconds, bool hasHours, string expected)
    {
        Assert.Equal(expected, seconds.ToCountdownString(hasHours));
    }

    /// <summary>
    /// Pieces are weighted from the right by 1, 60, 3600 and 86400: 01:02:05 is 3600 + 120 + 5 =
    /// 3725.
    /// </summary>
    [Theory]
    [InlineData("01:02:05", 3725)]
    [InlineData("1:00:00:00", 86400)]
    [InlineData("9:1:00:00:00", 86400)] // pieces beyond days add nothing
    [InlineData("90", 90)]
    [InlineData("120:00", 7200)]
    public void CountdownsReadBack(string text, int expected)
    {
        Assert.Equal(expected, text.FromCountdownString());
    }

    [Fact]
    public void CountdownPiecesBeyondDaysAreStillParsed()
    {
        // A fifth piece adds nothing to the sum but still has to be a number.
        Assert.Throws<FormatException>(() => "x:1:00:00:00".FromCountdownString());
    }

    /// <summary>
    /// A larger unit starts only above its size: 3600 is still 60min, and 3601 becomes 1h.
    /// </summary>
    [Theory]
    [InlineData(7300, "2h")]
    [InlineData(3601, "1h")]
    [InlineData(3600, "60min")]
    [InlineData(61, "1min")]
    [InlineData(60, "60s")]
    [InlineData(0, "0s")]
    [InlineData(-5, "-5s")]
    public void TimeLeft(int seconds, string expected)
    {
        Assert.Equal(expected, seconds.ToTimeLeftString());
    }

    [Fact]
    public void TimestampsCountSecondsFrom1970OnTheMomentsOwnClock()
    {
        Assert.Equal(0.0, new DateTime(1970, 1, 1).ToTimestamp());
        // The DateTimeKind is ignored: Local and Utc give the same count, with the half second
        // kept.
        Assert.Equal(86400.5, new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Local).ToTimestamp());
        Assert.Equal(86400.5, new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Utc).ToTimestamp());
    }

    [Fact]
    public void SecondsSinceAndUntilMeasureFromTheLocalNow()
    {
        var inOneHour = DateTime.Now.AddHours(1);

        Assert.InRange(inOneHour.SecondsUntil(), 3595, 3600);
        Assert.InRange(inOneHour.SecondsSince(), -3600, -3595);
        Assert.InRange(inOneHour.ToTimestamp().SecondsUntilTimestamp(), 3595, 3600);
        Assert.InRange(DateTime.Now.AddSeconds(-90).ToTimestamp().SecondsSinceTimestamp(), 90, 95);
    }

    [Fact]
    public void IntegerSecondsTruncateTowardZero()
    {
        var now = (int)DateTime.Now.ToTimestamp();

        // The cast drops up to a second from now, so about 99 to 100 seconds remain; the bounds
        // leave room for truncation and a short delay.
        Assert.InRange((now + 100).SecondsUntilTimestamp(), 98, 100);
        Assert.InRange((now - 100).SecondsSinceTimestamp(), 100, 102);
    }
}
