using System.Globalization;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Text;

public sealed class SliderTextTests : IDisposable
{
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        m_World.Dispose();
    }

    [Theory]
    [InlineData(0.25f, 1, "0.3")]
    [InlineData(0.5f, 1, "0.5")]
    [InlineData(1f, 2, "1")]
    [InlineData(0.125f, 2, "0.13")]
    public void ShowsTheValueWithUpToTheDecimalCount(float value, int decimals, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var go = new GameObject("Volume", typeof(RectTransform), typeof(RichTextLabel), typeof(SliderText));
        var slider = go.GetComponent<SliderText>();
        slider.m_DecimalCount = decimals;

        slider.SetValue(value);

        Assert.Equal(expected, go.GetComponent<RichTextLabel>().Text);
    }

    [Fact]
    public void WithoutATextComponentCreationReportsTheMissingComponent()
    {
        using var log = new TestLog();
        new GameObject("Empty", typeof(RectTransform)).AddComponent<SliderText>();
        Assert.Contains(log.Entries, e => e.Severity == LogSeverity.Exception
            && e.Exception?.Message == "[SliderText] Missing Text Component or RichText Component");
    }

    [Fact]
    public void VersionTextShowsTheApplicationVersionOnItsFirstFrame()
    {
        var go = new GameObject("Version", typeof(RectTransform), typeof(RichTextLabel), typeof(VersionText));
        m_World.Step();
        Assert.Equal("V " + Application.Version, go.GetComponent<RichTextLabel>().Text);
    }
}
