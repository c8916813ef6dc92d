using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class TextFormattingTests : LocalizationFixture
{
    public TextFormattingTests() => CreateEngine();

    [Fact]
    public void VariablesReplaceTheirKeyBetweenHashSigns()
    {
        Assert.Equal("Score: 50 points", GetText("UI_SCORE", "n", "50"));
    }

    [Fact]
    public void AnOddVariableCountLogsAnErrorAndReplacesNothing()
    {
        Assert.Equal("Score: #n# points", GetText("UI_SCORE", "n"));
        Assert.Equal(new[] { "[Localization] Variables parameter count for text UI_SCORE should be even (key/value)" },
            m_Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void PairsApplyInOrderExactlyAndLaterPairsSeeWhatEarlierOnesInserted()
    {
        Assert.Equal("Score: 7 points", GetText("UI_SCORE", "n", "#m#", "m", "7"));
        Assert.Equal("Score: #n# points", GetText("UI_SCORE", "N", "50"));
    }

    [Theory]
    [InlineData(Case.Keep, "hELLO wORLD")]
    [InlineData(Case.LowerCase, "hello world")]
    [InlineData(Case.UpperCase, "HELLO WORLD")]
    [InlineData(Case.Capitalize, "Hello world")]
    public void TheCaseModeAppliesToTheWholeText(Case casing, string expected)
    {
        Assert.Equal(expected, GetText("UI_MIXED", casing));
    }

    [Fact]
    public void CaseAppliesAfterTheVariables()
    {
        Assert.Equal("SCORE: ABC POINTS", GetText("UI_SCORE", Case.UpperCase, "n", "abc"));
    }

    [Fact]
    public void ACaseOutsideTheModesIsAnArgumentError()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GetText("UI_PLAY", (Case)7));
        Assert.Equal("casing", error.ParamName);
    }
}
