using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class LevelAndProgressionTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.15f)]
    [InlineData(4, 0.45f)]
    [InlineData(9, 1f)]
    [InlineData(10, 0.05f)]
    [InlineData(19, 1f)]
    public void TheBarFillsWithTheLevelsOfTheCurrentTen(int level, float fill) =>
        Assert.Equal(fill, ProgressionHandler.FillAmount(level), 4);

    [Fact]
    public void TheCellsMarkPastPresentCoinAndBossLevels()
    {
        using var scene = ScreenScene.Create(level: 12);
        var cells = Cells(scene);

        Assert.Equal(Enumerable.Range(11, 10).Select(n => n.ToString()), cells.Select(c => c.m_Text.Text));
        Assert.True(cells[0].m_Past.ActiveSelf && cells[1].m_Past.ActiveSelf);
        Assert.True(cells[2].m_Present.ActiveSelf);
        Assert.True(cells[4].m_Currency.ActiveSelf);
        Assert.True(cells[9].m_Boss.ActiveSelf);
        Assert.False(cells[2].m_Boss.ActiveSelf);
        foreach (var i in new[] { 3, 5, 6, 7, 8 })
            Assert.True(cells[i].m_Next.ActiveSelf);
        Assert.Equal(0.25f, scene.Screen<CanvasLevel>().GetComponent<ProgressionHandler>().m_ProgressionImage.FillAmount, 4);
    }

    [Fact]
    public void TheFirstBossIsMarkedInTheFirstTenAndAnUnlockOutranksIt()
    {
        var medic = new MedicUnitData { Sprite = Engine.Sprite.Create(new Engine.Texture2D(4, 4)) };
        using var scene = ScreenScene.Create(level: 0, shop: s => s.LevelUnlockCharacter.Add(CharacterType.Medic, 4),
            library: l => l.CharacterInfos.Add(CharacterType.Medic, medic));
        var cells = Cells(scene);

        Assert.True(cells[2].m_Boss.ActiveSelf);
        Assert.True(cells[4].m_NewUnit.ActiveSelf);
        Assert.False(cells[4].m_Currency.ActiveSelf);
        Assert.Same(medic.Sprite, cells[4].m_NewUnitImage.Sprite);
        Assert.True(cells[0].m_Present.ActiveSelf);
    }

    [Fact]
    public void TheLabelShowsTheNewLevelAfterAWin()
    {
        using var scene = ScreenScene.Create(level: 3);
        var label = scene.Screen<CanvasLevel>();
        Assert.Equal("Level 4", label.m_LevelText.Text);

        GameManager.Instance.InGame();
        GameManager.Instance.Win();
        scene.World.StepSeconds(2.5f);

        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.Equal("Level 5", label.m_LevelText.Text);
        Assert.True(Cells(scene)[3].m_Past.ActiveSelf);
        Assert.True(Cells(scene)[4].m_CurrencyPresent.ActiveSelf);
    }

    private static List<ProgressionUIElement> Cells(ScreenScene scene)
    {
        var parent = scene.Screen<CanvasLevel>().GetComponent<ProgressionHandler>().m_Parent;
        return Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GetComponent<ProgressionUIElement>()).ToList();
    }
}
