using Brelvik.ColorPalette;
using Engine;

namespace Toolkit.Tests.ColorPalette;

public class PaletteLoadTests : PaletteFixture
{
    [Fact]
    public void LoadingCopiesThePalettesValuesKeepsTheWorkingNamesAndRaisesTheEventOnce()
    {
        m_Manager.LoadColorPalette(m_Night);

        Assert.Equal(Color.Black, Working(GROUND));
        Assert.Equal(Color.Blue, Working(SKY));
        Assert.Equal("Ground", m_Manager.ColorsDictionary[GROUND].m_Name);
        Assert.Equal(1, m_Manager.m_CurrentLoadedPalette);
        Assert.Same(m_Night, m_Manager.CurrentLoadedPalette);
        Assert.Equal(new[] { m_Night }, m_Loaded);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void APaletteLackingAWorkingIdKeepsThatColourReplacesTheOthersAndStillRecolours()
    {
        var partial = new ColorPaletteData { Name = "Partial" };
        partial.m_SavedColors[SKY] = new ColorData("Sky", Color.Magenta);
        m_Manager.m_ColorPaletteData.Add(partial);
        var material = OutlineMaterial();
        m_Manager.m_ColorPaletteBaseVariables.m_Materials.Add(material);
        m_Manager.m_ColorPaletteBaseVariables.m_ColorIDs.Add(SKY);
        m_Manager.m_ColorPaletteBaseVariables.m_ColorsIndexes.Add(0);
        m_Manager.m_ColorPaletteBaseVariables.m_ChangeMaterialsColor.Add(true);

        m_Manager.LoadColorPalette(partial);

        Assert.Equal(Color.Gray, Working(GROUND));
        Assert.Equal(Color.Magenta, Working(SKY));
        Assert.Equal(Color.Magenta, material.Color);
        Assert.Equal(new[] { partial }, m_Loaded);
        Assert.Equal(new[] { "[Color Palette] The palette Partial has no colour for Ground (" + GROUND + "); their working colours are kept" },
            m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void APaletteOutsideTheListIsReportedAndChangesNothing()
    {
        m_Manager.LoadColorPalette(Palette("Stray", Color.Red, Color.Red));

        Assert.Equal(Color.Gray, Working(GROUND));
        Assert.Empty(m_Loaded);
        Assert.Contains("[Color Palette] Trying to load a ColorPaletteData that is not referenced in the ColorPaletteDataManager",
            m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void AMissingListEntrySetsTheIndexLogsAndChangesNothingElse()
    {
        m_Manager.m_ColorPaletteData.Add(null);

        m_Manager.LoadColorPalette(2);

        Assert.Equal(2, m_Manager.m_CurrentLoadedPalette);
        Assert.Equal(Color.Gray, Working(GROUND));
        Assert.Empty(m_Loaded);
        Assert.Equal(new[] { ColorPaletteManager.LOG_NULL_PALETTE_DATA_LOAD }, m_Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void AnIndexOutsideTheListIsAnErrorThatLeavesTheCurrentIndex()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Manager.LoadColorPalette(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Manager.SaveColors(-1));

        Assert.Equal(0, m_Manager.m_CurrentLoadedPalette);
    }

    [Fact]
    public void WithNoPalettesLoadingDoesNothing()
    {
        m_Manager.m_ColorPaletteData.Clear();

        m_Manager.LoadColorPalette(3);
        m_Manager.LoadColorPalette(m_Day);

        Assert.Empty(m_Loaded);
        Assert.Empty(m_Log.Entries);
    }
}
