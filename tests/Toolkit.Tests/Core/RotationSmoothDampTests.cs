/*
 * Checks the damped approach of one rotation to another over simulated frames. Follower applies
 * one damping step per update and keeps the rotation and velocity for the next, while the tests
 * set a target, step the world and read both fields. The velocity is a four-component rate of
 * change of the quaternion, not an angular speed.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class RotationSmoothDampTests : IDisposable
{
    private class Follower : Behaviour
    {
        public Quaternion Rotation = Quaternion.Identity;
        public Quaternion Target;
        /// <summary>
        /// Carried from frame to frame through ref; resetting it would restart the motion on each
        /// update.
        /// </summary>
        public Vector4 Velocity;

        protected override void OnUpdate() => Rotation = Rotation.SmoothDamp(Target, ref Velocity, 0.2f);
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Follower Follow(Quaternion target)
    {
        var follower = m_World.Object("follower", typeof(Follower)).GetComponent<Follower>();
        // Set before the first step, because a default Quaternion is all zeros and not a rotation.
        follower.Target = target;
        return follower;
    }

    [Fact]
    public void ApproachesTheTargetAndComesToRestAsAUnitRotation()
    {
        var target = Quaternion.Euler(0f, 90f, 0f);
        var follower = Follow(target);

        m_World.Step(3);
        var early = Quaternion.Angle(follower.Rotation, target);
        // The start is 90 degrees away, so this range demands that it has moved but not yet
        // arrived.
        Assert.InRange(early, 1f, 89f);
        Assert.Equal(1f, follower.Rotation.Length(), 5);

        m_World.Step(120);
        Assert.True(Quaternion.Angle(follower.Rotation, target) < 0.1f);
        Assert.True(follower.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void TargetOnTheFarHemisphereIsReachedTheShortWay()
    {
        // The negated quaternion is the same rotation, but its dot product with the identity is
        // -cos 15° ≈ -0.97. The result must approach the positive form, hence W > 0 below.
        var target = -Quaternion.Euler(0f, 0f, 30f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, target) < 0f);
        var follower = Follow(target);

        m_World.Step(120);
        var reached = follower.Rotation;
        Assert.True(Quaternion.Dot(reached, -target) > 0.9999f);
        Assert.True(reached.W > 0f);
    }

    [Fact]
    public void AFrameWithoutTimeChangesNothing()
    {
        var follower = Follow(Quaternion.Euler(90f, 0f, 0f));
        m_World.Step(2);
        var rotation = follower.Rotation;
        var velocity = follower.Velocity;

        // Two frames have already built up a velocity, so a zero time step has something to
        // disturb.
        Time.TimeScale = 0f;
        m_World.Step(5);
        Assert.Equal(rotation, follower.Rotation);
        Assert.Equal(velocity, follower.Velocity);
    }

    [Fact]
    public void VelocityStaysTangentToTheRotation()
    {
        var follower = Follow(Quaternion.Euler(40f, 70f, 10f));
        m_World.Step(4);
        var r = follower.Rotation;
        // A velocity component along the quaternion would change its length instead of turning it.
        Assert.Equal(0f, Vector4.Dot(follower.Velocity, new Vector4(r.X, r.Y, r.Z, r.W)), 5);
    }
}
