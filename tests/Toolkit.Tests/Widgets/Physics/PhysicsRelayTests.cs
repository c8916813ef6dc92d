/*
 * Checks that PhysicsDetection2D and PhysicsDetection3D pass physics contacts on as events.
 * Handlers append a line to m_Heard, and comparing the whole list at the end proves order and
 * number of events as well as their content. Objects are moved in and out of contact by setting
 * their position, and a contact is noticed at the next world step.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Physics;

public class PhysicsRelayTests : IDisposable
{
    /// <summary>
    /// Out of reach of the colliders at the origin, used both as the starting place and to end a
    /// contact.
    /// </summary>
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly List<string> m_Heard = new();

    /// <summary>
    /// With the physics step equal to the frame time, one world step runs one physics step, so
    /// contacts can be counted.
    /// </summary>
    public PhysicsRelayTests() => Time.FixedDeltaTime = TestWorld.FrameTime;

    public void Dispose() => m_World.Dispose();

    private PhysicsDetection2D Zone2D()
    {
        var zone = m_World.Object("zone", typeof(CircleCollider2D), typeof(PhysicsDetection2D));
        zone.GetComponent<CircleCollider2D>().IsTrigger = true;
        return zone.GetComponent<PhysicsDetection2D>();
    }

    private GameObject Visitor2D()
    {
        var visitor = m_World.Object("visitor", typeof(CircleCollider2D));
        visitor.Transform.Position = Far;
        return visitor;
    }

    /// <summary>
    /// The visitor overlaps for two steps before there are subscribers, and nothing from that time
    /// may be replayed. The next step reaches both stay handlers in order of subscription, the one
    /// after it just the second, and the last step reports the exit.
    /// </summary>
    [Fact]
    public void TriggerContactsReachSubscribersInOrderAndOnlyAfterTheySubscribed()
    {
        var relay = Zone2D();
        var visitor = Visitor2D();
        visitor.Transform.Position = Vector3.Zero;
        m_World.Step(2);

        Action<Collider2D> first = other => m_Heard.Add("first stay " + other.Name);
        relay.TriggerStay += first;
        relay.TriggerStay += other => m_Heard.Add("second stay " + other.Name);
        relay.TriggerExit += other => m_Heard.Add("exit " + other.Name);
        m_World.Step();
        relay.TriggerStay -= first;
        m_World.Step();
        visitor.Transform.Position = Far;
        m_World.Step();

        Assert.Equal(new[] { "first stay visitor", "second stay visitor", "second stay visitor", "exit visitor" }, m_Heard);
    }

    [Fact]
    public void Solid2DContactsAreForwardedWithTheCollisionRecord()
    {
        var relay = m_World.Object("wall", typeof(CircleCollider2D), typeof(PhysicsDetection2D)).GetComponent<PhysicsDetection2D>();
        relay.CollisionEnter += c => m_Heard.Add("enter " + c.GameObject.Name);
        relay.CollisionExit += c => m_Heard.Add("exit " + c.GameObject.Name);
        // Starts far away, so the enter event comes from the move below and not from creation.
        var visitor = Visitor2D();
        visitor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        m_World.Step();
        visitor.Transform.Position = Far;
        m_World.Step(2);

        Assert.Equal(new[] { "enter visitor", "exit visitor" }, m_Heard);
    }

    [Fact]
    public void The3DRelayForwardsTriggersAndCollisions()
    {
        var zone = m_World.Object("zone", typeof(SphereCollider), typeof(PhysicsDetection3D));
        zone.GetComponent<SphereCollider>().IsTrigger = true;
        var relay = zone.GetComponent<PhysicsDetection3D>();
        relay.TriggerEnter += other => m_Heard.Add("trigger " + other.Name);
        var ground = m_World.Object("ground", typeof(BoxCollider), typeof(PhysicsDetection3D));
        ground.GetComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        // The box is 1 unit high, so its top lies at -4.5 and the ball falls through the trigger
        // zone before it lands.
        ground.Transform.Position = new Vector3(0f, -5f, 0f);
        ground.GetComponent<PhysicsDetection3D>().CollisionEnter += c => m_Heard.Add("collision " + c.GameObject.Name);

        var ball = m_World.Object("ball", typeof(SphereCollider), typeof(Rigidbody));
        ball.Transform.Position = Vector3.Zero;
        m_World.StepSeconds(3f);

        // One line each: the trigger must not hold the ball up, and resting on the ground must not
        // raise a second enter.
        Assert.Equal(new[] { "trigger ball", "collision ball" }, m_Heard);
    }
}
