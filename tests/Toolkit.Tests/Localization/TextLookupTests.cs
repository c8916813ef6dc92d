using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class TextLookupTests : LocalizationFixture
{
    [Theory]
    [InlineData(Language.ENG, "UI_PLAY", "PLAY")]
    [InlineData(Language.FRA, "UI_PLAY", "JOUER")]
    [InlineData(Language.ENG, "UI_HINT", "Drag\nto move")]
    [InlineData(Language.FRA, "UI_HINT", "Glisse\npour bouger")]
    [InlineData(Language.ENG, "UI_BANG", "WOW!")]
    [InlineData(Language.FRA, "UI_BANG", "OUAH !")]
    public void TextsComeUnescapedFromTheLanguagesColumn(Language language, string id, string expected)
    {
        CreateEngine();

        Assert.Equal(expected, GetRawText(id, language));
        SetLanguage(language);
        Assert.Equal(expected, GetText(id));
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void AnEmptyCellFallsBackToTheENGTextWithAWarningNamingTheLanguage()
    {
        CreateEngine(device: SystemLanguage.French);

        Assert.Equal("English only", GetText("UI_ONLY_ENG"));
        Assert.Equal(new[] { "[Localization] Text with id UI_ONLY_ENG has no value for language FRA. Using ENG text instead." },
            m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void AnUnknownIdIsLOCERRORWithAWarning()
    {
        CreateEngine();

        Assert.Equal("LOC_ERROR", GetText("UI_NOPE"));
        Assert.Equal(new[] { "[Localization] Trying to get unknown text with id UI_NOPE" }, m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void WithoutAnEngineEveryTextIsLOCERROR()
    {
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
        Assert.Equal(Language.ENG, ActiveLanguage);
        Assert.Empty(GetAllIDs());
    }

    [Fact]
    public void IdsAreListedInTableOrder()
    {
        CreateEngine();

        Assert.Equal(new[] { "UI_PLAY", "UI_SCORE", "UI_HINT", "UI_ONLY_ENG", "UI_BANG", "UI_MIXED" }, GetAllIDs());
    }

    [Fact]
    public void AResetTableIsReadAgainAtTheNextInitialisation()
    {
        var engine = CreateEngine();
        engine.m_LocalizationCSV = new TextAsset("Localization", "ID;ENG\nUI_NEW;NEW\n");

        Assert.Equal(6, GetAllIDs().Length);
        ResetCSV();
        Assert.Equal(new[] { "UI_NEW" }, GetAllIDs());
        Assert.Equal("NEW", GetText("UI_NEW"));
    }
}
