/*
 * Checks the push that WindZone2D gives to bodies inside its trigger collider. The expected
 * velocity is derived from force, mass and physics step, with gravity switched off so that the
 * wind alone can change it. The number of pushes is then compared with the stay events that
 * PhysicsDetection2D reports on the same zone.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Physics;

public class WindZoneTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public WindZoneTests() => Time.FixedDeltaTime = TestWorld.FrameTime;

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The angle is in degrees, counterclockwise from +X: 90 with strength 10 gives (0, 10), and
    /// 180 with strength 5 gives (-5, 0).
    /// </summary>
    [Theory]
    [InlineData(90f, 10f, 0f, 10f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(180f, 5f, -5f, 0f)]
    public void BodiesInsideArePushedWithTheForceAtEveryPhysicsStep(float angle, float strength, float forceX, float forceY)
    {
        var zone = m_World.Object("zone", typeof(BoxCollider2D), typeof(WindZone2D), typeof(PhysicsDetection2D));
        zone.GetComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        zone.GetComponent<BoxCollider2D>().IsTrigger = true;
        var wind = zone.GetComponent<WindZone2D>();
        wind.m_Angle = angle;
        wind.m_Strength = strength;
        var stays = 0;
        zone.GetComponent<PhysicsDetection2D>().TriggerStay += _ => stays++;
        var body = m_World.Object("body", typeof(CircleCollider2D), typeof(Rigidbody2D)).GetComponent<Rigidbody2D>();
        body.GravityScale = 0f;

        m_World.Step(30);

        Assert.True(stays > 20);
        var perStep = new Vector2(forceX, forceY) / body.Mass * Time.FixedDeltaTime;
        // Projects the velocity onto one step's gain to count the pushes. The lower bound on the
        // divisor keeps zero strength from computing 0 / 0.
        var pushes = Vector2.Dot(body.Velocity, perStep) / MathF.Max(perStep.LengthSquared(), 1e-9f);
        // The velocity must be a whole number of pushes, which also rules out any sideways drift.
        Assert.True(Vector2.Distance(body.Velocity, perStep * MathF.Round(pushes)) < 1e-3f, $"velocity {body.Velocity}");
        if (strength > 0f)
            Assert.InRange(MathF.Round(pushes), stays - 1, stays);
    }

    /// <summary>
    /// The collider lies in the zone but has no Rigidbody2D on its own object, and the parent's
    /// body must stay at rest.
    /// </summary>
    [Fact]
    public void AColliderOnAChildOfTheBodyIsLeftAlone()
    {
        var zone = m_World.Object("zone", typeof(BoxCollider2D), typeof(WindZone2D));
        zone.GetComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        zone.GetComponent<BoxCollider2D>().IsTrigger = true;
        zone.GetComponent<WindZone2D>().m_Strength = 10f;
        var body = m_World.Object("body", typeof(Rigidbody2D)).GetComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var part = m_World.Object("part", typeof(CircleCollider2D));
        part.Transform.SetParent(body.Transform, false);

        m_World.Step(10);

        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
