using Brelvik.ColorPalette;
using Engine;

namespace Toolkit.Tests.ColorPalette;

public class PaletteAuthoringTests : PaletteFixture
{
    [Fact]
    public void ANewColourGetsAFreshIdInTheWorkingSetAndEveryPaletteAndSurvivesAnyLoad()
    {
        var id = m_Manager.AddNewColor("Water", Color.Blue);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.NotEqual(id, m_Manager.AddNewColor("Lava", Color.Red));
        m_Manager.LoadColorPalette(m_Night);
        Assert.Equal(Color.Blue, Working(id));
        m_Manager.LoadColorPalette(m_Day);
        Assert.Equal(new ColorData("Water", Color.Blue), m_Day.m_SavedColors[id]);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void RemovingAColourRemovesItEverywhere()
    {
        m_Manager.RemoveColor(GROUND);

        Assert.False(m_Manager.ColorsDictionary.ContainsKey(GROUND));
        Assert.False(m_Day.m_SavedColors.ContainsKey(GROUND));
        Assert.False(m_Night.m_SavedColors.ContainsKey(GROUND));
    }

    [Fact]
    public void RenamingChangesEveryPalettesNameKeepsTheirValuesAndSkipsPalettesWithoutTheId()
    {
        var partial = new ColorPaletteData { Name = "Partial" };
        m_Manager.m_ColorPaletteData.Add(partial);

        m_Manager.UpdateColorName(SKY, "Heaven");

        Assert.Equal(new ColorData("Heaven", Color.Cyan), m_Day.m_SavedColors[SKY]);
        Assert.Equal(new ColorData("Heaven", Color.Blue), m_Night.m_SavedColors[SKY]);
        Assert.Equal("Sky", m_Manager.ColorsDictionary[SKY].m_Name);
        Assert.Empty(partial.m_SavedColors);
        Assert.Single(m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void SavingWritesTheWorkingColoursIntoThePalette()
    {
        m_Manager.m_ColorsDictionary[SKY] = new ColorData("Sky", Color.Yellow);

        m_Manager.SaveColors(1);

        Assert.Equal(new ColorData("Sky", Color.Yellow), m_Night.m_SavedColors[SKY]);
        Assert.Equal(new ColorData("Ground", Color.Gray), m_Night.m_SavedColors[GROUND]);
    }

    [Fact]
    public void SavingIntoAMissingEntryIsReported()
    {
        m_Manager.m_ColorPaletteData.Add(null);

        m_Manager.SaveColors(2);

        Assert.Equal(new[] { ColorPaletteManager.LOG_NULL_PALETTE_DATA_SAVE }, m_Log.Messages(LogSeverity.Error));
        Assert.True(m_Manager.IsPaletteDataAtIndexEqualToNull(2));
        Assert.False(m_Manager.IsPaletteDataEqualToNull(0, "unused"));
    }

    [Fact]
    public void ANewPaletteIsAlignedWithTheWorkingSetAndAppended()
    {
        var data = new ColorPaletteData();
        data.m_SavedColors["stale"] = new ColorData("Old", Color.Red);
        data.m_SavedColors[SKY] = new ColorData("Sky blue", Color.Cyan);

        Assert.True(m_Manager.PaletteDataContainsGUIDNotFoundInColorsDictionary(data, out var notFound));
        Assert.Equal(new[] { "Old" }, notFound);

        m_Manager.InitializeNewData(data);

        Assert.Equal(new[] { GROUND, SKY }, data.m_SavedColors.Keys.OrderBy(k => k));
        Assert.Equal(new ColorData("Sky", Color.Cyan), data.m_SavedColors[SKY]);
        Assert.Equal(new ColorData("Ground", Color.White), data.m_SavedColors[GROUND]);
        Assert.Same(data, m_Manager.ColorPaletteData[^1]);
        Assert.False(m_Manager.PaletteDataContainsGUIDNotFoundInColorsDictionary(data, out _));
    }

    [Theory]
    [InlineData("123", false)]
    [InlineData("Sky 2", true)]
    [InlineData("", false)]
    public void AColourNameNeedsALetterOnceAColourExists(string name, bool valid)
    {
        Assert.Equal(valid, m_Manager.ColorNameIsValid(name));

        m_Manager.m_ColorsDictionary.Clear();
        Assert.True(m_Manager.ColorNameIsValid(name));
    }

    [Fact]
    public void NameClashesAreFoundExceptUnderTheExceptedName()
    {
        Assert.True(m_Manager.ColorNameAlreadyContains("Sky"));
        Assert.False(m_Manager.ColorNameAlreadyContains("Sky", "Sky"));
        Assert.False(m_Manager.ColorNameAlreadyContains("Sea"));
    }
}
