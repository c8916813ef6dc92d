using Brelvik.Wheel;
using Engine;

namespace Toolkit.Tests.Wheel;

public sealed class WheelSpinTests : IDisposable
{
    private readonly WheelScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private int Coins => m_Scene.Record.Coins;

    [Fact]
    public void ADragBeforeActivationDoesNotTurnTheWheel()
    {
        m_Scene.Controls.ActivateControls();
        m_Scene.Flick(-300f);
        m_Scene.World.Step(10);

        Assert.Equal(0f, m_Scene.WheelAngle);
        Assert.False(m_Scene.Wheel.m_FreeWheel);
    }

    [Fact]
    public void AStrongReleaseSpinsDecaysAndClaimsTheSliceUnderTheTick()
    {
        var events = new List<string>();
        m_Scene.Wheel.OnWheelFreeWheeling += () => events.Add("free");
        m_Scene.Wheel.OnWheelStopped += () => events.Add("stopped");
        m_Scene.Wheel.OnWheelDisabled += () => events.Add("disabled");
        m_Scene.Container.ActivateWheel();

        m_Scene.Drag(-300f);
        Assert.Equal(20f, m_Scene.Wheel.m_RotationSpeed);
        Assert.Equal(20f, m_Scene.WheelAngle, 3);
        m_Scene.Flick(-300f);
        Assert.True(m_Scene.Wheel.m_FreeWheel);
        Assert.True(m_Scene.Rays.m_Rays.Enabled);

        m_Scene.World.StepSeconds(1.5f);
        Assert.Equal(20f, m_Scene.Wheel.m_RotationSpeed, 1);
        float seconds = m_Scene.RunUntilStopped();

        Assert.InRange(seconds, 10.5f, 11.6f);
        Assert.Equal(new[] { "disabled", "free", "stopped" }, events.Order());
        WheelSlotData prize = m_Scene.Wheel.GetSelectedSlot();
        Assert.NotNull(prize.Slot);
        Assert.Equal(((CurrencyBaseWheelSlot)prize.baseWheelSlotDataAsset).Quantity, Coins);
        Assert.False(m_Scene.Wheel.m_IsActivated);
        Assert.False(m_Scene.Rays.m_Rays.Enabled);
        Assert.True(m_Scene.Container.m_Title.ActiveSelf);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(4.01f, true)]
    public void OnlyAReleaseFasterThanTheThresholdStartsAFreeSpin(float speed, bool free)
    {
        m_Scene.Container.ActivateWheel();
        m_Scene.Wheel.m_RotationSpeed = speed;
        m_Scene.Wheel.OnRelease(WheelScene.Centre);
        Assert.Equal(free, m_Scene.Wheel.m_FreeWheel);
    }

    [Fact]
    public void AWeakReleaseDriftsToRestWithoutAPrizeAndStaysActivated()
    {
        var stopped = false;
        m_Scene.Wheel.OnWheelStopped += () => stopped = true;
        m_Scene.Container.ActivateWheel();
        m_Scene.Flick(-15f);
        Assert.InRange(m_Scene.Wheel.m_RotationSpeed, 2.5f, 3f);
        float angle = m_Scene.WheelAngle;

        m_Scene.World.StepSeconds(4f);

        Assert.Equal(0f, m_Scene.Wheel.m_RotationSpeed);
        Assert.NotEqual(angle, m_Scene.WheelAngle);
        Assert.False(stopped);
        Assert.Equal(0, Coins);
        Assert.True(m_Scene.Wheel.m_IsActivated);
    }

    [Fact]
    public void ADragDuringAFreeSpinIsIgnored()
    {
        m_Scene.Container.ActivateWheel();
        m_Scene.Flick(-300f);
        m_Scene.World.Step();

        m_Scene.Drag(300f);

        Assert.Equal(20f, m_Scene.Wheel.m_RotationSpeed);
        Assert.False(m_Scene.Wheel.m_IsMovedByPlayer);
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(3, 19)]
    [InlineData(5, 21)]
    [InlineData(7, 10)]
    [InlineData(2, 1)]
    [InlineData(6, 26)]
    public void AForcedSpinEndsOnTheArmedSliceInWholeSecondsAndTurns(int slice, int seed)
    {
        RandomSource.Seed(seed);
        m_Scene.Wheel.Cheat(slice);
        m_Scene.Container.ActivateWheel();
        m_Scene.Flick(-27f);
        Assert.InRange(m_Scene.Wheel.m_RotationSpeed, 5f, 5.5f);

        float seconds = m_Scene.RunUntilStopped();

        Assert.InRange(seconds, 1.5f + 5f + 1f - 0.05f, 1.5f + 5f + 1f + 0.05f);
        Assert.Equal((slice + 1) * 100, Coins);
        Assert.True(m_Scene.Tick.m_Angle == 0f, $"tick {m_Scene.Tick.m_Angle} wheel {m_Scene.WheelAngle} d {m_Scene.Tick.AngularDistanceToNearestKnob()}");
    }
}
