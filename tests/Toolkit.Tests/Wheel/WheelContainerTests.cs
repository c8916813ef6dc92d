using Brelvik.Templates.Core;
using Brelvik.Wheel;
using Engine;

namespace Toolkit.Tests.Wheel;

public sealed class WheelContainerTests : IDisposable
{
    private readonly WheelScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private string SpinButton()
    {
        FortuneWheelContainer container = m_Scene.Container;
        GameObject[] shown = new[] { container.m_FreeButton, container.m_RewardedButton, container.m_NoSpinButton }.Where(b => b.ActiveSelf).ToArray();
        Assert.Single(shown);
        return shown[0].Name;
    }

    private void SpinToTheEnd()
    {
        m_Scene.Container.ActivateWheel();
        Assert.False(m_Scene.Container.m_Title.ActiveSelf);
        Assert.False(m_Scene.Container.m_CloseButton.ActiveSelf);
        m_Scene.Flick(-300f);
        m_Scene.RunUntilStopped();
    }

    [Fact]
    public void FreeSpinsGoFirstThenRewardedOnesThenNone()
    {
        Assert.Equal("8", m_Scene.Counter.m_Text.Text);
        Assert.Equal("Free", SpinButton());

        for (var spin = 0; spin < 4; spin++)
            SpinToTheEnd();
        Assert.Equal((0, 4), (m_Scene.Tickets.FreeSpins, m_Scene.Tickets.RewardedSpins));
        Assert.Equal("Rewarded", SpinButton());
        Assert.Equal("4", m_Scene.Counter.m_Text.Text);

        m_Scene.Tickets.SetRewardedSpinsCount(1);
        m_Scene.Container.EnableCorrectSpinButton();
        SpinToTheEnd();
        Assert.Equal("NoSpin", SpinButton());
        Assert.True(m_Scene.Container.m_Title.ActiveSelf);
        Assert.Equal("0", m_Scene.Counter.m_Text.Text);

        m_Scene.Container.ActivateWheel();
        Assert.True(m_Scene.Wheel.m_IsActivated);
        Assert.Equal("0", m_Scene.Counter.m_Text.Text);
    }

    [Fact]
    public void ANegativeCountStoresZeroAndStillAnnouncesIt()
    {
        var updates = 0;
        m_Scene.Tickets.OnSpinNumberUpdated += () => updates++;
        m_Scene.Tickets.SetFreeSpinsCount(-3);
        m_Scene.Tickets.SetRewardedSpinsCount(-1);
        Assert.Equal((0, 0, 2), (m_Scene.Tickets.FreeSpins, m_Scene.Tickets.RewardedSpins, updates));
    }

    [Fact]
    public void TheHandComesBackAfterAWeakReleaseOnlyAndAnyDragHidesIt()
    {
        Image hand = m_Scene.Hand.m_TutorialHand;
        m_Scene.Container.ActivateWheel();
        m_Scene.Flick(-5f);
        m_Scene.World.StepSeconds(1.9f);
        Assert.False(hand.Enabled);
        m_Scene.World.StepSeconds(0.2f);
        Assert.True(hand.Enabled);

        m_Scene.Drag(-5f);
        Assert.False(hand.Enabled);

        m_Scene.Flick(-300f);
        m_Scene.RunUntilStopped();
        m_Scene.World.StepSeconds(3f);
        Assert.False(hand.Enabled);
    }

    [Fact]
    public void TheMenuButtonShowsOnlyInTheMenu()
    {
        var button = new GameObject("WheelButton").AddComponent<FortuneWheelMenuButton>();
        button.m_Button = new GameObject("Visual");

        m_Scene.Game.Change(State.SHOP);
        Assert.False(button.m_Button.ActiveSelf);
        m_Scene.Game.Change(State.MENU);
        Assert.True(button.m_Button.ActiveSelf);
    }

    [Fact]
    public void APrizeWithoutADataManagerIsLoggedNotThrown()
    {
        EngineObject.DestroyImmediate(m_Scene.DataManager);
        ((CurrencyBaseWheelSlot)m_Scene.Wheel.Slots[0].baseWheelSlotDataAsset).ClaimReward();
        Assert.Contains(m_Scene.Log.Messages(LogSeverity.Error), m => m.Contains("No data manager"));
    }
}
