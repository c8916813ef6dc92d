using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class TextFormattingTests : LocalizationFixture
{
    public TextFormattingTests() => CreateEngine();

    [Fact]
    public void Variables_replace_their_key_between_hash_signs()
    {
        Assert.Equal("Score: 50 points", GetText("UI_SCORE", "n", "50"));
    }

    [Fact]
    public void An_odd_variable_count_logs_an_error_and_replaces_nothing()
    {
        Assert.Equal("Score: #n# points", GetText("UI_SCORE", "n"));
        Assert.Equal(new[] { "[Localization] Variables parameter count for text UI_SCORE should be even (key/value)" },
            m_Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void Pairs_apply_in_order_exactly_and_later_pairs_see_what_earlier_ones_inserted()
    {
        Assert.Equal("Score: 7 points", GetText("UI_SCORE", "n", "#m#", "m", "7"));
        Assert.Equal("Score: #n# points", GetText("UI_SCORE", "N", "50"));
    }

    [Theory]
    [InlineData(Case.Keep, "hELLO wORLD")]
    [InlineData(Case.LowerCase, "hello world")]
    [InlineData(Case.UpperCase, "HELLO WORLD")]
    [InlineData(Case.Capitalize, "Hello world")]
    public void The_case_mode_applies_to_the_whole_text(Case casing, string expected)
    {
        Assert.Equal(expected, GetText("UI_MIXED", casing));
    }

    [Fact]
    public void Case_applies_after_the_variables()
    {
        Assert.Equal("SCORE: ABC POINTS", GetText("UI_SCORE", Case.UpperCase, "n", "abc"));
    }

    [Fact]
    public void A_case_outside_the_modes_is_an_argument_error()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GetText("UI_PLAY", (Case)7));
        Assert.Equal("casing", error.ParamName);
    }
}
