/*
 * Checks CountingText, which writes a number to a label and can count it up over time. Counter
 * builds the object with its label, a test sets a value or starts a count, and stepping the world
 * moves the count on. Tests whose text depends on number format set CurrentCulture first, and
 * Dispose puts the earlier one back. Two tests measure allocated bytes to limit the cost of a
 * running count.
 */
using System.Globalization;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Text;

public sealed class CountingTextTests : IDisposable
{
    /// <summary>
    /// Read before the test body can change it, so that Dispose can restore it.
    /// </summary>
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        m_World.Dispose();
    }

    private static (CountingText counter, RichTextLabel label) Counter()
    {
        var go = new GameObject("Coins", typeof(RectTransform), typeof(RichTextLabel), typeof(CountingText));
        return (go.GetComponent<CountingText>(), go.GetComponent<RichTextLabel>());
    }

    [Fact]
    public void CountingOnFromACountUnderWayStartsNoNewRoutine()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var (counter, label) = Counter();
        counter.SetValue(0);
        counter.CountTo(10, 0.5f);
        // Leaves the count unfinished and gets first-use allocations out of the way before
        // measuring.
        m_World.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each count is retargeted after a single frame, long before its half second is over, so
        // one is always under way.
        for (var coin = 11; coin <= 60; coin++)
        {
            counter.CountTo(coin, 0.5f);
            m_World.Step();
        }
        var perCount = (GC.GetAllocatedBytesForCurrentThread() - before) / 50;
        // Outside the measurement: lets the last count run out, so the label ends on 60.
        m_World.StepSeconds(1f);

        // What is left is the label's new text; a routine per count would add its handle and body.
        Assert.True(perCount < 80, $"{perCount} bytes per count");
        Assert.Equal("60", label.Text);
    }

    [Fact]
    public void ASlowCountWritesATextOnlyWhenItsNumberChanges()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var (counter, label) = Counter();
        // A short count first, so that one-time allocations are not charged to the measured one.
        counter.CountFromTo(0, 10, 0.5f);
        m_World.StepSeconds(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        counter.CountFromTo(1000, 1010, 2f);
        m_World.StepSeconds(2.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Eleven numbers over some 120 frames: a text per frame would be some 3 KB.
        Assert.True(allocated < 1024, $"{allocated} bytes for a count of 11 numbers");
        Assert.Equal("1010", label.Text);
    }

    [Fact]
    public void CountShowsBaseAtOnceRisesWithTimeAndEndsOnTarget()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var (counter, label) = Counter();

        counter.CountFromTo(0, 100, 1f);
        // Checked before any step: the start value must not wait for the next frame.
        Assert.Equal("0", label.Text);

        m_World.Step(30);
        // 30 frames are half of the one second, so the value should be close to 50.
        Assert.InRange(counter.Value, 48, 52);

        m_World.StepSeconds(1f);
        Assert.Equal(100, counter.Value);
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void CountUsesTheCurrentCultureDecimalSeparatorWithoutGrouping()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var (counter, label) = Counter();
        counter.m_DecimalCount = 2;

        counter.CountFromTo(0, 12345.5, 0.5f);
        m_World.StepSeconds(1f);

        // The German format has a comma for decimals and a dot for groups. No dot may appear, and
        // the unused second decimal is dropped, not padded with a zero.
        Assert.Equal("12345,5", label.Text);
    }

    /// <summary>
    /// Halves round away from zero: 2.5 becomes 3 and -1.25 becomes -1.3, where rounding to even
    /// would give 2 and -1.2. The decimal count is an upper limit, so 12 with two decimals stays
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(3.6, 0, "x", "", "x4")]
    [InlineData(12.5, 2, "", "", "12.5")]
    [InlineData(12, 2, "", "", "12")]
    [InlineData(2.5, 0, "", " coins", "3 coins")]
    [InlineData(-1.25, 1, "", "", "-1.3")]
    public void SetValueFormatsWithPrefixSuffixAndUpToTheDecimalCount(double value, int decimals, string prefix, string suffix, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var (counter, label) = Counter();
        counter.m_DecimalCount = decimals;
        counter.m_Prefix = prefix;
        counter.m_Suffix = suffix;

        counter.SetValue(value);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void SecondCountReplacesTheFirst()
    {
        var (counter, label) = Counter();
        counter.CountFromTo(0, 1000, 1f);
        m_World.Step(10);

        // Start and target are equal, so any other number at the end would come from the first
        // count still running.
        counter.CountFromTo(5, 5, 0.5f);
        m_World.StepSeconds(2f);

        Assert.Equal("5", label.Text);
        Assert.Equal(5, counter.Value);
    }

    [Fact]
    public void ZeroDurationShowsTheTargetAtOnce()
    {
        var (counter, label) = Counter();
        counter.CountFromTo(3, 7, 0f);
        // No world step comes before this, so the text has to be written within the call itself.
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void CountToWithoutValueLogsAndDoesNothing()
    {
        using var log = new TestLog();
        var (counter, label) = Counter();
        // A marker text, to show that the rejected call leaves the label alone.
        label.Text = "--";

        counter.CountTo(10, 1f);
        m_World.Step(5);

        Assert.True(log.Contains(LogSeverity.Error, "[CountingText] No value set. Set a value first or use CountFromTo"));
        Assert.Equal("--", label.Text);
        // Reading the value before one is set throws instead of returning 0.
        Assert.Throws<InvalidOperationException>(() => counter.Value);
    }

    [Fact]
    public void CountToStartsFromTheCurrentValue()
    {
        var (counter, _) = Counter();
        counter.SetValue(10);
        counter.CountTo(20, 1f);
        m_World.Step(30);
        // Half of the way from 10 to 20. Starting from zero would give about 10.
        Assert.InRange(counter.Value, 14.5, 15.5);
    }

    [Fact]
    public void ModifierAppliesToTheWholeTextAndPlainTextIsUsedWithoutALabel()
    {
        // Has no RichTextLabel, so the counter must fall back to the plain text component.
        // Engine.Text is qualified because the enclosing namespace is itself called Text.
        var go = new GameObject("Reward", typeof(RectTransform), typeof(Engine.Text), typeof(CountingText));
        var counter = go.GetComponent<CountingText>();
        counter.m_Prefix = "+";
        counter.StringModifier = text => $"<b>{text}</b>";

        counter.SetValue(25);

        // The prefix lies inside the tags, so the modifier runs after prefix and number are
        // joined.
        Assert.Equal("<b>+25</b>", go.GetComponent<Engine.Text>().Text);
    }
}
