using Brelvik.Templates.Core;

namespace Game.Tests.Interface;

public class ScreenSwitchTests
{
    [Fact]
    public void TheMenuShowsItsScreensAndTheCoinCounterStaysThroughTheRunAndItsEnd()
    {
        using var ui = new InterfaceScene();
        Assert.Equal(["MENU", "COINS", "LEVEL"], ui.Shown());

        ui.Game.InGame();
        ui.Scene.World.Step();
        Assert.Equal(["INGAME", "COINS"], ui.Shown());
        ui.Game.Win();
        ui.Scene.World.Step();

        Assert.Equal(["COINS", "WIN"], ui.Shown());
    }

    [Fact]
    public void ALossLeavesTheMiniGameScreenOpenAndAWinClosesIt()
    {
        using var ui = new InterfaceScene();
        ui.Game.InGame();
        ui.Game.InEndLevelMiniGamePreview();
        ui.Scene.World.Step();
        Assert.Equal(["INGAME", "COINS"], ui.Shown());
        ui.Game.InEndLevelMiniGame();
        ui.Scene.World.Step();
        Assert.Equal(["COINS", "ENDLEVEL_MINIGAME"], ui.Shown());

        ui.Game.Lose();
        ui.Scene.World.Step();
        Assert.Equal(["COINS", "LOSE", "ENDLEVEL_MINIGAME"], ui.Shown());
        ui.Game.Win();
        ui.Scene.World.Step();

        Assert.Equal(["COINS", "WIN"], ui.Shown());
    }

    [Theory]
    [InlineData(State.SETTINGS, 0.25f, 0.35f)]
    [InlineData(State.SELECT_UNIT, 0.25f, 0.35f)]
    [InlineData(State.WIN, 1.65f, 1.75f)]
    public void TheBottomBarReturnsQuicklyFromAnOverlayAndLateFromALevel(State from, float stillFading, float shown)
    {
        using var ui = new InterfaceScene();
        ui.Scene.World.StepSeconds(2f);
        ui.Game.InGame();
        ui.Scene.World.StepSeconds(0.2f);
        Assert.Equal(0f, ui.BarAlpha);
        if (from == State.SETTINGS)
            ui.Game.InSettings();
        else if (from == State.SELECT_UNIT)
            ui.Game.InSelectUnit();
        else
            ui.Game.Win();

        ui.Game.InMenu();
        ui.Scene.World.StepSeconds(stillFading);
        Assert.True(ui.BarAlpha < 1f);
        ui.Scene.World.StepSeconds(shown - stillFading);

        Assert.Equal(1f, ui.BarAlpha);
    }

    [Fact]
    public void TheMergeTutorialHidesTheBarAtOnce()
    {
        using var ui = new InterfaceScene();
        ui.Scene.World.StepSeconds(2f);
        Assert.Equal(1f, ui.BarAlpha);

        ui.Game.InTutoMerge();

        Assert.Equal(0f, ui.BarAlpha);
    }
}
