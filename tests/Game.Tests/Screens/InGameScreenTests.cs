using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class InGameScreenTests
{
    [Fact]
    public void OnTheFirstLevelTheHintFadesInAndTheFirstDragRemovesIt()
    {
        using var scene = ScreenScene.Create(level: 0);
        var hint = scene.Screen<CanvasInGame>().m_TutorialCanvasGroup;

        scene.World.StepSeconds(0.3f + 1.1f);
        Assert.Equal(State.INGAME, ScreenScene.State);
        Assert.Equal(0f, hint.Alpha);
        scene.World.StepSeconds(0.5f);
        Assert.Equal(1f, hint.Alpha);

        Drag(scene);
        Assert.Equal(0f, hint.Alpha);
    }

    [Fact]
    public void AMoveBeforeTheFadeStillRemovesTheHint()
    {
        using var scene = ScreenScene.Create(level: 0);
        var hint = scene.Screen<CanvasInGame>().m_TutorialCanvasGroup;
        scene.World.StepSeconds(0.5f);

        Drag(scene);
        scene.World.StepSeconds(2f);

        Assert.Equal(0f, hint.Alpha);
    }

    [Fact]
    public void LaterLevelsShowNoHintAndTheBackButtonLeavesForTheMenu()
    {
        using var scene = ScreenScene.Create(level: 2);
        var inGame = scene.Screen<CanvasInGame>();
        GameManager.Instance.InGame();
        scene.World.StepSeconds(2f);
        Assert.Equal(0f, inGame.m_TutorialCanvasGroup.Alpha);

        inGame.BackToMenu();
        scene.World.Step();

        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.False(ScreenScene.Shown(inGame));
    }

    private static void Drag(ScreenScene scene)
    {
        var controls = ControlManager.Instance;
        controls.NotifyInputPressed(0, new Vector2(100f, 100f), 0f);
        controls.NotifyInputMoved(0, new Vector2(160f, 100f), new Vector2(60f, 0f), 0f);
        scene.World.Step();
    }
}
