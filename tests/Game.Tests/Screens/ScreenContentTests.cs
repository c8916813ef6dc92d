using Brelvik.Templates.Core;
using tamsori.KLX;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Game.Tests.Screens;

public class ScreenContentTests
{
    [Fact]
    public void EveryScreenSlotIsFilledExceptTheMiniGamesAndTheWinEntrancesEndBeforeTheWinMovesOn()
    {
        using var scene = ScreenScene.Create(level: 3);
        var ui = scene.Interface;
        BaseCanvas[] slots =
        [
            ui.m_CNV_MENU, ui.m_CNV_INGAME, ui.m_CNV_SETTINGS, ui.m_CNV_COINS, ui.m_CNV_SHOP, ui.m_CNV_WIN, ui.m_CNV_LOSE,
            ui.m_CNV_LEVEL, ui.m_CNV_ENDLEVEL, ui.m_CNV_BOSSFIGHT, ui.m_CNV_SELECT_UNIT, ui.m_CNV_MERGE_TUTO, ui.m_CNV_UNLOCK_UNIT,
        ];
        Assert.All(slots, Assert.NotNull);
        Assert.NotNull(ui.m_BottomMenu);

        var win = scene.Screen<CanvasWin>();
        foreach (var tweener in win.m_TweenersNoMultiplicator.Concat(win.m_TweenersMultiplicator))
        {
            Assert.True(tweener.LoopCount >= 0, tweener.GameObject.Name + " loops");
            Assert.True(tweener.DelayOnStart + tweener.Duration < win.m_WaitingTimeBeforeNext, tweener.GameObject.Name + " ends late");
        }
        var lose = scene.Screen<CanvasLose>();
        Assert.True(lose.m_BroadcastMessages);
        Assert.NotEmpty(lose.m_Tweeners);
        Assert.All(lose.m_Tweeners, t => Assert.Equal(Tweener.StartBehaviour.OnShow, t.m_AutoStart));
    }
}
