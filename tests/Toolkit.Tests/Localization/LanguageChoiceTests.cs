using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class LanguageChoiceTests : LocalizationFixture
{
    [Theory]
    [InlineData(SystemLanguage.French, Language.FRA)]
    [InlineData(SystemLanguage.Italian, Language.ENG)]
    [InlineData(SystemLanguage.Chinese, Language.ENG)]
    [InlineData(SystemLanguage.Japanese, Language.ENG)]
    [InlineData(SystemLanguage.English, Language.ENG)]
    public void TheDeviceLanguageIsUsedWhenTheTableHasItsColumnAndENGOtherwise(SystemLanguage device, Language expected)
    {
        CreateEngine(device: device);

        Assert.Equal(expected, ActiveLanguage);
        Assert.Equal(new[] { expected }, m_Changes);
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void EveryChineseDeviceLanguageGivesCHIWhenSupported(SystemLanguage device)
    {
        CreateEngine("ID;ENG;CHI\nUI_PLAY;PLAY;开始\n", device);

        Assert.Equal(Language.CHI, ActiveLanguage);
        Assert.Equal("开始", GetText("UI_PLAY"));
    }

    [Theory]
    [InlineData(SystemLanguage.German, Language.GER)]
    [InlineData(SystemLanguage.Spanish, Language.SPA)]
    [InlineData(SystemLanguage.Italian, Language.ITA)]
    public void TheOtherLanguagesFollowTheSameRule(SystemLanguage device, Language expected)
    {
        CreateEngine("ID;ENG;GER;SPA;ITA\nUI_PLAY;PLAY;SPIELEN;JUGAR;GIOCA\n", device);

        Assert.Equal(expected, ActiveLanguage);
    }

    [Fact]
    public void SupportFollowsTheTablesColumns()
    {
        CreateEngine();

        Assert.True(SupportsLanguage(Language.ENG));
        Assert.True(SupportsLanguage(Language.FRA));
        Assert.False(SupportsLanguage(Language.GER));
    }

    [Fact]
    public void AForcedLanguageWinsOverTheDeviceAndWithoutAColumnEveryTextIsAnError()
    {
        CreateEngine(device: SystemLanguage.French, forced: Language.GER);

        Assert.Equal(Language.GER, ActiveLanguage);
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_HINT"));
    }

    [Fact]
    public void SetLanguageSwitchesUncheckedAndRaisesTheEventEachTime()
    {
        CreateEngine();

        SetLanguage(Language.FRA);
        SetLanguage(Language.FRA);
        Assert.Equal("JOUER", GetText("UI_PLAY"));

        SetLanguage(Language.SPA);
        Assert.Equal(Language.SPA, ActiveLanguage);
        Assert.Equal(new[] { Language.ENG, Language.FRA, Language.FRA, Language.SPA }, m_Changes);
    }

    [Fact]
    public void EditedSettingsChooseTheLanguageAgainUntilTheApplicationQuits()
    {
        var engine = CreateEngine(device: SystemLanguage.French);

        engine.m_ForceLanguage = true;
        engine.m_ForcedLanguage = Language.ENG;
        engine.OnSettingsEdited();
        Assert.Equal(Language.ENG, ActiveLanguage);

        engine.m_ForceLanguage = false;
        m_World.World.Quit();
        engine.OnSettingsEdited();
        Assert.Equal(Language.ENG, ActiveLanguage);
        Assert.Equal(new[] { Language.FRA, Language.ENG }, m_Changes);
    }
}
