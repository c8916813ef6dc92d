using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>A body's colliders move with it and meet others as its own, also as they come, go and change body.</summary>
public class BodyColliderTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public BodyColliderTests()
    {
        ContactRecorder.Journal.Clear();
        Time.FixedDeltaTime = TestWorld.FrameTime;
    }

    public void Dispose() => m_World.Dispose();

    private Rigidbody Body(string name, Vector3 position)
    {
        var body = m_World.Object(name, typeof(Rigidbody)).GetComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Transform.Position = position;
        return body;
    }

    private SphereCollider Part(string name, Rigidbody body, Vector3 offset)
    {
        var part = m_World.Object(name, typeof(SphereCollider)).GetComponent<SphereCollider>();
        part.Transform.SetParent(body.Transform, false);
        part.Transform.LocalPosition = offset;
        part.Radius = 0.25f;
        return part;
    }

    [Fact]
    public void PartsFollowTheirBodyAsTheyComeGoAndChangeBody()
    {
        var zone = m_World.Object("zone", typeof(SphereCollider), typeof(ContactRecorder));
        zone.Transform.Position = new Vector3(5f, 0f, 0f);
        zone.GetComponent<SphereCollider>().IsTrigger = true;
        var runner = Body("runner", Vector3.Zero);
        var other = Body("other", new Vector3(0f, 0f, -20f));
        var front = Part("front", runner, Vector3.Zero);
        var middle = Part("middle", runner, new Vector3(0f, 0.5f, 0f));
        var back = Part("back", runner, new Vector3(0f, 0f, 2f));
        m_World.Step();

        middle.Enabled = false;
        EngineObject.Destroy(back.GameObject);
        m_World.Step();
        runner.MovePosition(new Vector3(5f, 0f, 0f));
        m_World.Step();
        Assert.Equal(new[] { "zone TriggerEnter front" }, ContactRecorder.Journal);

        ContactRecorder.Journal.Clear();
        middle.Enabled = true;
        front.Transform.SetParent(other.Transform, false);
        m_World.Step();
        Assert.Equal(new[] { "zone TriggerEnter middle", "zone TriggerExit front" }, ContactRecorder.Journal.OrderBy(s => s, StringComparer.Ordinal));

        ContactRecorder.Journal.Clear();
        runner.MovePosition(Vector3.Zero);
        other.MovePosition(new Vector3(5f, 0f, 0f));
        m_World.Step();
        Assert.Equal(new[] { "zone TriggerEnter front", "zone TriggerExit middle" }, ContactRecorder.Journal.OrderBy(s => s, StringComparer.Ordinal));
        Assert.Same(other, front.AttachedRigidbody);
    }
}
