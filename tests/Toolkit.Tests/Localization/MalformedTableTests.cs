using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class MalformedTableTests : LocalizationFixture
{
    [Theory]
    [InlineData("ID;ENG;FRA\nUI_PLAY;PLAY;JOUER\n\nUI_BAD;BAD\nUI_BACK;BACK;RETOUR\n",
        "[Localization] The localization table Localization: Line 4 has an inconsistent number of arguments (expected 3 got 2) (UI_BAD); the line is left out.",
        "JOUER", new[] { "UI_PLAY", "UI_BACK" })]
    [InlineData("ID;ENG;FRA\nUI_PLAY;PLAY;JOUER\nUI_BACK;BACK;RETOUR\nUI_PLAY;AGAIN;ENCORE\n",
        "[Localization] The localization table Localization: Line 4 repeats the name UI_PLAY of line 2; the first is kept.",
        "JOUER", new[] { "UI_PLAY", "UI_BACK" })]
    [InlineData("ID;ENG;FRA\nUI_PLAY;\"PLAY;\"JOUER\nUI_BACK;BACK;RETOUR\n",
        "[Localization] The localization table Localization: Line 2 (UI_PLAY) holds an unmatched double quote; its text is kept as it is.",
        "\"JOUER", new[] { "UI_PLAY", "UI_BACK" })]
    public void ADamagedLineIsLoggedOnceNamingItAndTheRestOfTheTableLoads(string table, string error, string play, string[] ids)
    {
        CreateEngine(table, SystemLanguage.French);

        Assert.Equal(error, Assert.Single(m_Log.Messages(LogSeverity.Error)));
        Assert.Equal(play, GetText("UI_PLAY"));
        Assert.Equal("RETOUR", GetText("UI_BACK"));
        Assert.Equal(Language.FRA, ActiveLanguage);
        Assert.Equal(ids, GetAllIDs());
    }

    [Theory]
    [InlineData("  \n")]
    public void ATableThatCannotBeReadAtAllIsLoggedAndEveryTextIsLOCERROR(string table)
    {
        CreateEngine(table, SystemLanguage.French);

        Assert.StartsWith("[Localization] The localization table Localization cannot be read: ", Assert.Single(m_Log.Messages(LogSeverity.Error)));
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
        Assert.Equal(Language.ENG, ActiveLanguage);
        Assert.Equal(new[] { Language.ENG }, m_Changes);
        Assert.Empty(GetAllIDs());
        Assert.Single(m_Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void AMissingTableIsLoggedAndEveryTextIsLOCERROR()
    {
        var go = new GameObject("Localization");
        go.AddComponent<Brelvik.Localization.LocalizationEngine>();

        Assert.Equal(new[] { "[Localization] No localization table is set" }, m_Log.Messages(LogSeverity.Error));
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
    }
}
