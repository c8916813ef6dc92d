using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class MalformedTableTests : LocalizationFixture
{
    [Theory]
    [InlineData("ID;ENG;FRA\nUI_PLAY;PLAY;JOUER\n\nUI_BAD;BAD\n",
        "[Localization] The localization table Localization cannot be read: Line 4 has an inconsistent number of arguments (expected 3 got 2)")]
    [InlineData("ID;ENG\nUI_PLAY;PLAY\nUI_PLAY;AGAIN\n", "[Localization] The localization table Localization cannot be read: ")]
    [InlineData("  \n", "[Localization] The localization table Localization cannot be read: ")]
    public void A_table_that_cannot_be_read_is_logged_and_every_text_is_LOC_ERROR(string table, string error)
    {
        CreateEngine(table, SystemLanguage.French);

        Assert.StartsWith(error, Assert.Single(m_Log.Messages(LogSeverity.Error)));
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
        Assert.Equal(Language.ENG, ActiveLanguage);
        Assert.Equal(new[] { Language.ENG }, m_Changes);
        Assert.Empty(GetAllIDs());
        Assert.Single(m_Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void A_missing_table_is_logged_and_every_text_is_LOC_ERROR()
    {
        var go = new GameObject("Localization");
        go.AddComponent<Brelvik.Localization.LocalizationEngine>();

        Assert.Equal(new[] { "[Localization] No localization table is set" }, m_Log.Messages(LogSeverity.Error));
        Assert.Equal(LOCALIZATION_ERROR, GetText("UI_PLAY"));
    }
}
