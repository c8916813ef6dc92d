using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>
/// A board whose 20 cells hold units that cannot merge, in the real menu: both buy buttons look unavailable and say
/// so, and a unit dragged onto the removal target leaves the board for good once the player confirms.
/// </summary>
public class FullBoardFlowTests
{
    private const int Coins = 9000;
    private const string BoardFull = "The board is full, try to merge";

    [Fact]
    public void BothBuyButtonsLookUnavailableAndATapOnEitherTellsThePlayerToMerge()
    {
        using var session = GameSession.Boot(PlayerRecords.FullBoard(30, Coins));
        ScriptedPlayer.Returning(session);
        var menu = World.Current.FindFirst<CanvasMenu>();
        var freeUnit = menu.m_RewardedPay.GetComponent<RewardedUnitAdsButton>();

        Assert.False(menu.m_ButtonPayEnable.ActiveSelf);
        Assert.True(menu.m_ButtonPayDisable.ActiveSelf);
        // A video is ready, yet none is offered.
        Assert.True(freeUnit.m_BoardFull.ActiveSelf);
        Assert.False(freeUnit.m_ClaimAds.ActiveSelf);
        Assert.False(freeUnit.m_RewardedAdButton.GameObject.ActiveSelf);

        session.Fingers.Tap("BuyUnitButton");
        Assert.Equal(BoardFull, Banner());
        session.World.StepSeconds(3f);
        session.Fingers.Tap("PlainButton");
        Assert.Equal(BoardFull, Banner());
        Assert.Equal(Brelvik.Templates.Core.State.MENU, session.Game.CurrentState);
    }

    [Fact]
    public void AUnitLetGoOnTheRemovalTargetStaysWhenKeptAndLeavesForGoodWhenRemovedWithNoCoinsBack()
    {
        using var session = GameSession.Boot(PlayerRecords.FullBoard(30, Coins));
        ScriptedPlayer.Returning(session);
        var removal = World.Current.FindFirst<UnitRemovalTarget>();
        var menu = World.Current.FindFirst<CanvasMenu>();
        var shooter = UnitAt(1, 0);

        DragOntoTarget(session, 1, 0, removal);
        Assert.True(removal.IsTargetShown, "the target shows while the unit is over it");
        Assert.Equal(removal.m_HoverColor, removal.m_TargetFace.Color);
        session.Fingers.Lift();
        Assert.True(removal.IsAsking);
        Assert.False(removal.IsTargetShown);
        Assert.Contains("Shooter (level 1)", removal.m_QuestionText.Text);
        session.World.StepSeconds(0.5f);
        Assert.Same(shooter, UnitAt(1, 0));

        session.Fingers.Tap("KeepButton");
        Assert.False(removal.IsAsking);
        Assert.Same(shooter, UnitAt(1, 0));
        Assert.Equal(20, StoredRecord.GridCount);

        DragOntoTarget(session, 1, 0, removal);
        session.Fingers.Lift();
        session.World.StepSeconds(0.5f);
        session.Fingers.Tap("RemoveButton");
        session.World.Step();

        Assert.Null(UnitAt(1, 0));
        Assert.Equal(19, StoredRecord.GridCount);
        Assert.Equal(Coins, StoredRecord.Coins);
        Assert.True(menu.m_ButtonPayEnable.ActiveSelf);
        var freeUnit = menu.m_RewardedPay.GetComponent<RewardedUnitAdsButton>();
        Assert.True(freeUnit.m_ClaimAds.ActiveSelf);
        Assert.False(freeUnit.m_BoardFull.ActiveSelf);
        session.Fingers.Tap("BuyUnitButton");
        session.AssertState(Brelvik.Templates.Core.State.SELECT_UNIT, 1f);
    }

    [Fact]
    public void TheLeadHasNoRemovalTargetAndStays()
    {
        using var session = GameSession.Boot(PlayerRecords.FullBoard(30, Coins));
        ScriptedPlayer.Returning(session);
        var removal = World.Current.FindFirst<UnitRemovalTarget>();

        session.Fingers.Hold(CellOnScreen(0, 0));
        session.Fingers.Hold(CellOnScreen(0, 0) + new Vector2(0f, 20f));
        Assert.False(removal.IsTargetShown);
        session.Fingers.DragAndHold(CellOnScreen(0, 0), Fingers.Centre(removal.m_Target), 0.3f);
        session.Fingers.Lift();
        session.World.StepSeconds(0.5f);

        Assert.False(removal.IsAsking);
        Assert.Equal(20, StoredRecord.GridCount);
        Assert.Contains(UnitManager.Instance.CurrentUnit, u => u.CharacterType == CharacterType.Lead);
    }

    private static void DragOntoTarget(GameSession session, int x, int y, UnitRemovalTarget removal)
    {
        var cell = CellOnScreen(x, y);
        session.Fingers.Hold(cell);
        session.Fingers.Hold(cell + new Vector2(0f, 20f));
        Assert.True(removal.IsTargetShown, "the target shows once a unit is picked up");
        session.Fingers.DragAndHold(cell, Fingers.Centre(removal.m_Target), 0.3f);
    }

    private static BaseCharacter UnitAt(int x, int y) => CharacterGridManager.Instance.CharacterGrid[x, y].AttachedCharacter;

    private static Vector2 CellOnScreen(int x, int y)
    {
        var point = CameraManager.Instance.Camera.WorldToScreenPoint(CharacterGridManager.Instance.CharacterGrid[x, y].GridOffset.Position);
        return new Vector2(point.X, point.Y);
    }

    private static string Banner() => CanvasBannerMessage.Instance.m_Text.Text;
}
