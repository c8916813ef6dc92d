/*
 * Drives MoveForward by hand with chosen time steps and checks the speed and position that result.
 * xUnit builds a new instance for each case, so a fresh world and mover precede it and the world
 * is disposed after it. Cases that need movement call StartMove first, because ManualUpdate is
 * expected to leave a stopped mover where it is.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Motion;

public sealed class MoveForwardTests : IDisposable
{
    private const float Dt = TestWorld.FrameTime;
    /// <summary>
    /// Field initializers run in textual order, so the world exists before the mover's GameObject
    /// is created.
    /// </summary>
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly MoveForward m_Mover = new GameObject("Runner", typeof(MoveForward)).GetComponent<MoveForward>();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void SpeedsUpToTheTargetInAboutTenSecondsWithoutOvershoot()
    {
        m_Mover.StartMove();
        var highest = 0f;
        for (var frame = 0; frame < 660; frame++)
        {
            m_Mover.ManualUpdate(Dt);
            highest = MathF.Max(highest, m_Mover.CurrentForwardSpeed);
            // At 60 frames a second this is about 9 seconds in, so a speed near 9 shows a steady
            // gain of 1 per second.
            if (frame == 540)
                Assert.InRange(m_Mover.CurrentForwardSpeed, 8.9f, 9.2f);
        }

        Assert.InRange(m_Mover.CurrentForwardSpeed, 9.99f, 10f);
        Assert.True(highest <= 10f);
        Assert.True(m_Mover.Transform.Position.Z > 40f);
    }

    [Fact]
    public void SpeedWithinToleranceStaysAndMovesAlongTheForwardAxis()
    {
        // A yaw of 90 degrees turns forward from Z to X, so the distance must show up in X alone.
        m_Mover.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        m_Mover.CurrentForwardSpeed = 9.995f;
        m_Mover.StartMove();

        m_Mover.ManualUpdate(1f);

        Assert.Equal(9.995f, m_Mover.CurrentForwardSpeed);
        Assert.Equal(9.995f, m_Mover.Transform.Position.X, 3);
        Assert.Equal(0f, m_Mover.Transform.Position.Z, 3);
    }

    [Fact]
    public void SlowsDownAtTheDecelerationRate()
    {
        m_Mover.SetForwardSpeed(10f, true);
        m_Mover.SetDecelerationSpeed(4f);
        m_Mover.SetForwardSpeed(2f, false);
        m_Mover.StartMove();

        // One second takes off 4, giving 6. The next five would take off 20, so the speed has to
        // stop at the target of 2.
        m_Mover.ManualUpdate(1f);
        Assert.Equal(6f, m_Mover.CurrentForwardSpeed, 4);
        m_Mover.ManualUpdate(5f);
        Assert.Equal(2f, m_Mover.CurrentForwardSpeed);
    }

    [Fact]
    public void StopThenStartRestartsFromStandstillAndStoppedDoesNotMove()
    {
        m_Mover.SetForwardSpeed(10f, true);
        m_Mover.StartMove();
        m_Mover.ManualUpdate(1f);

        m_Mover.StopMove();
        var stoppedAt = m_Mover.Transform.Position;
        m_Mover.ManualUpdate(1f);
        Assert.Equal(stoppedAt, m_Mover.Transform.Position);

        m_Mover.StartMove();
        Assert.Equal(0f, m_Mover.CurrentForwardSpeed);
        m_Mover.ManualUpdate(0.5f);
        Assert.Equal(0.5f, m_Mover.CurrentForwardSpeed, 4);
    }

    /// <summary>
    /// The result is current over target, 5 / 10 = 0.5. A target of zero must give 0 and not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 0.5f)]
    [InlineData(0f, 5f, 0f)]
    public void AnimationSpeedIsTheShareOfTheTargetSpeed(float target, float current, float expected)
    {
        m_Mover.SetForwardSpeed(target, false);
        m_Mover.CurrentForwardSpeed = current;
        Assert.Equal(expected, m_Mover.GetCurrentAnimationSpeed());
    }
}
