using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class MergeTutorialTests
{
    [Fact]
    public void TheHandCarriesAGhostFromTheFirstShooterToTheSecondOverAndOver()
    {
        using var scene = ScreenScene.Create(level: 2);
        var units = Shooters(2);
        var merge = Open(scene);
        Assert.Same(units[0], merge.m_StartUnit);
        Assert.Same(units[1], merge.m_EndUnit);
        scene.World.StepSeconds(0.9f);
        Assert.Equal(0f, merge.m_Hand.Color.A);

        scene.World.StepSeconds(0.3f);
        Assert.True(merge.m_Hand.Color.A > 0f);
        var start = Camera.Main.WorldToScreenPoint(units[0].Transform.Position);
        Assert.True(Vector3.Distance(start, merge.m_HandParent.Position) < 1f);

        scene.World.StepSeconds(0.6f);
        var end = Camera.Main.WorldToScreenPoint(units[1].Transform.Position);
        Assert.True(Vector3.Distance(end, merge.m_HandParent.Position) < 1f);
        scene.World.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(start, merge.m_HandParent.Position) < 1f);
    }

    [Fact]
    public void AFingerDownHidesTheHandAtOnceAndAFingerUpRestartsItASecondLater()
    {
        using var scene = ScreenScene.Create(level: 2);
        Shooters(2);
        var merge = Open(scene);
        scene.World.StepSeconds(1.3f);
        Assert.True(merge.m_Hand.Color.A > 0f);

        ControlManager.Instance.NotifyInputPressed(0, new Vector2(10f, 10f), 0f);
        scene.World.Step();
        Assert.Equal(0f, merge.m_Hand.Color.A);
        Assert.Equal(0f, merge.m_FakeUnit.Color.A);
        scene.World.StepSeconds(2f);
        Assert.Equal(0f, merge.m_Hand.Color.A);

        ControlManager.Instance.NotifyInputReleased(0, new Vector2(10f, 10f), 0f);
        scene.World.StepSeconds(0.9f);
        Assert.Equal(0f, merge.m_Hand.Color.A);
        scene.World.StepSeconds(0.3f);
        Assert.True(merge.m_Hand.Color.A > 0f);
    }

    [Fact]
    public void WithFewerThanTwoShootersNoHandShows()
    {
        using var scene = ScreenScene.Create(level: 2);
        Shooters(1);
        var merge = Open(scene);

        scene.World.StepSeconds(3f);

        Assert.Equal(0f, merge.m_Hand.Color.A);
        Assert.Equal(State.MERGE_TUTO, ScreenScene.State);
    }

    [Fact]
    public void AUnitAboveLevelOneSendsTheGameStraightBackToTheMenu()
    {
        using var scene = ScreenScene.Create(level: 2);
        Shooters(2);
        ScreenScene.PlaceUnits(CharacterType.Shooter, 1, level: 2f);
        var merge = Open(scene);

        scene.World.Step(2);

        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.False(ScreenScene.Shown(merge));
        Assert.True(ScreenScene.Shown(scene.Screen<CanvasMenu>()));
    }

    [Fact]
    public void TheFirstMergeEndsTheTutorialForGood()
    {
        using var scene = ScreenScene.Create(level: 2);
        Shooters(2);
        var merge = Open(scene);
        scene.World.StepSeconds(1.3f);

        merge.Close();
        scene.World.Step();

        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.False(ScreenScene.Shown(merge));
        Assert.Contains("<TutoMergeSeen>true</TutoMergeSeen>", Prefs.GetString("SAVE"));
        ControlManager.Instance.NotifyInputReleased(0, Vector2.Zero, 0f);
        scene.World.StepSeconds(2f);
        Assert.Equal(0f, merge.m_Hand.Color.A);
    }

    /// <summary>The merge tutorial once the menu camera has settled.</summary>
    private static CanvasMerge Open(ScreenScene scene)
    {
        scene.World.StepSeconds(2f);
        GameManager.Instance.InTutoMerge();
        scene.World.Step();
        var merge = scene.Screen<CanvasMerge>();
        return merge;
    }

    private static List<BaseCharacter> Shooters(int count)
    {
        var units = ScreenScene.PlaceUnits(CharacterType.Shooter, count);
        for (var i = 0; i < units.Count; i++)
            units[i].Transform.Position = new Vector3(i * 2f - 1f, 0f, 6f);
        return units;
    }
}
