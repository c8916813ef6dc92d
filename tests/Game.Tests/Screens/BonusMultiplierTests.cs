using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class BonusMultiplierTests
{
    [Fact]
    public void APaidVideoCreditsTheRunsCoinsOnceMorePerStepAboveOneThenMovesOn()
    {
        using var scene = ScreenScene.Create(level: 4, coins: 1000);
        var dial = WinWithPickup(scene, runCubes: 20);
        StopOn(scene, dial, angle: 45f);
        Assert.Equal("600", dial.m_GainMultiplierTexts[0].Text);
        Assert.Equal("GET x3", dial.m_IndicatorMultiplierTexts[0].Text);
        Assert.Equal(200, dial.m_TextCoins.Value);

        dial.m_MultiplierRewardedAdButton.OnRewardedAdCompleted.Invoke(true);
        Assert.Equal(16, dial.m_CoinBurstSpawner.RemainingSprites);
        Assert.True(ControlManager.Instance.Locked);
        Assert.False(dial.m_MultiplierRewardedAdButton.Enabled);
        scene.World.StepSeconds(1.05f);
        Assert.Equal(1600, ScreenScene.Record.Coins);
        Assert.Contains("<Coins>1600</Coins>", Prefs.GetString("SAVE"));

        scene.World.StepSeconds(2f);
        Assert.False(ControlManager.Instance.Locked);
        Assert.Equal(State.WIN, ScreenScene.State);
        scene.World.StepSeconds(0.6f);
        Assert.Equal(State.MENU, ScreenScene.State);
        Assert.Equal(1600, ScreenScene.Record.Coins);
    }

    [Fact]
    public void AVideoClosedWithoutRewardPaysNothingAndStillMovesOn()
    {
        using var scene = ScreenScene.Create(level: 4, coins: 1000);
        var dial = WinWithPickup(scene, runCubes: 20);
        StopOn(scene, dial, angle: 45f);

        dial.m_MultiplierRewardedAdButton.OnRewardedAdCompleted.Invoke(false);
        Assert.Equal(0, dial.m_CoinBurstSpawner.RemainingSprites);
        scene.World.StepSeconds(3.7f);

        Assert.Equal(1200, ScreenScene.Record.Coins);
        Assert.Equal(State.MENU, ScreenScene.State);
    }

    [Fact]
    public void ADialDeclinedOnceAndAcceptedOnTheNextWinPaysOnce()
    {
        using var scene = ScreenScene.Create(level: 4, coins: 0);
        var dial = WinWithPickup(scene, runCubes: 1);
        scene.Screen<CanvasWin>().NextButton();
        scene.World.StepSeconds(2f);
        Assert.Equal(State.MENU, ScreenScene.State);

        dial = WinWithPickup(scene, runCubes: 1);
        StopOn(scene, dial, angle: 45f);
        dial.m_MultiplierRewardedAdButton.OnRewardedAdCompleted.Invoke(true);
        scene.World.StepSeconds(1.05f);

        Assert.Equal(40, ScreenScene.Record.Coins);
    }

    [Fact]
    public void ThePickupIsTakenOnceAndMarksTheRun()
    {
        using var scene = ScreenScene.Create(level: 4);
        var pickup = new GameObject("Pickup", typeof(SphereCollider), typeof(BonusMultiplierBehaviour));
        var unit = new GameObject("Unit", typeof(SphereCollider)) { Tag = "Player" };
        var other = new GameObject("Block", typeof(SphereCollider));
        var behaviour = pickup.GetComponent<BonusMultiplierBehaviour>();
        var taken = new List<Vector3>();
        Library.Instance.OnMultiplicatorTook += taken.Add;

        behaviour.SendMessage("OnTriggerEnter", other.GetComponent<SphereCollider>());
        Assert.False(behaviour.m_Collected);
        behaviour.SendMessage("OnTriggerEnter", unit.GetComponent<SphereCollider>());
        behaviour.SendMessage("OnTriggerEnter", unit.GetComponent<SphereCollider>());
        Assert.Same(unit.Transform, pickup.Transform.Parent);
        scene.World.StepSeconds(0.5f);

        Assert.True(Library.Instance.MultiplicatorTook);
        Assert.Single(taken);
        Assert.False(pickup);
    }

    private static BonusMultiplier WinWithPickup(ScreenScene scene, int runCubes)
    {
        scene.World.StepSeconds(1.5f);
        GameManager.Instance.InGame();
        Library.Instance.CreditRunCoins(runCubes * Library.Instance.CurrencyPerCube);
        Library.Instance.MultiplicatorTook = true;
        GameManager.Instance.Win();
        scene.World.StepSeconds(1.5f);
        var win = scene.Screen<CanvasWin>();
        Assert.True(win.m_MultiplierTransform.ActiveSelf);
        return win.m_BonusMultiplier;
    }

    /// <summary>Holds the needle at <paramref name="angle"/> for a frame, then presses the video button, which stops it.</summary>
    private static void StopOn(ScreenScene scene, BonusMultiplier dial, float angle)
    {
        dial.m_MultiplierRotationLoop.Pause();
        dial.m_ArrowParent.EulerAngles = new Vector3(0f, 0f, angle);
        scene.World.Step();
        dial.m_MultiplierRewardedAdButton.OnClick.Invoke();
        Assert.True(dial.m_IsStop);
    }
}
