using System.Numerics;
using Engine;
using Engine.Testing;
using static Brelvik.QuickEngine.QuickEngine;

namespace Toolkit.Tests.QuickEngine;

public class QuickTransformProxyTests : IDisposable
{
    private class Marker : Behaviour
    {
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Marker Child(Vector3 localPosition)
    {
        var parent = m_World.Object("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Quaternion.Euler(0f, 0f, 90f);
        var child = m_World.Object("child", typeof(Marker));
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child.GetComponent<Marker>();
    }

    [Fact]
    public void LocalPositionComponentChangesAlone()
    {
        var c = Child(new Vector3(1f, 2f, 3f));
        localPosition(c).x = 5f;
        Assert.Equal(new Vector3(5f, 2f, 3f), c.Transform.LocalPosition);
        Assert.Equal(2f, localPosition(c).y);
    }

    [Fact]
    public void WorldPositionComponentChangesOnlyTheWorldValue()
    {
        var c = Child(new Vector3(1f, 2f, 3f));
        var before = c.Transform.Position;
        position(c).y = -7f;
        MathAssert.Near(before with { Y = -7f }, c.Transform.Position);
    }

    [Fact]
    public void ScaleAndRotationComponents()
    {
        var c = Child(Vector3.Zero);
        localScale(c).z = 4f;
        Assert.Equal(new Vector3(1f, 1f, 4f), c.Transform.LocalScale);

        localRotation(c).y = 30f;
        MathAssert.Near(new Vector3(0f, 30f, 0f), c.Transform.LocalEulerAngles);
        var world = c.Transform.EulerAngles;
        rotation(c).z = 45f;
        var expected = Quaternion.Euler(world.X, world.Y, 45f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, c.Transform.Rotation)) > 0.99999f);
        Assert.Equal(45f, rotation(c).z, 3);
    }

    [Fact]
    public void AProxyReadsTheObjectsCurrentValue()
    {
        var c = Child(new Vector3(1f, 2f, 3f));
        var proxy = localPosition(c);
        c.Transform.LocalPosition = new Vector3(8f, 9f, 10f);
        Assert.Equal(8f, proxy.x);
        Assert.NotSame(proxy, localPosition(c));
    }

    [Fact]
    public void AnchoredPositionNeedsARectTransformAtTheCall()
    {
        var panel = m_World.Object("panel", typeof(RectTransform), typeof(Marker)).GetComponent<Marker>();
        anchoredPosition(panel).x = 12f;
        Assert.Equal(new Vector2(12f, 0f), ((RectTransform)panel.Transform).AnchoredPosition);

        var plain = Child(Vector3.Zero);
        Assert.Throws<InvalidCastException>(() => anchoredPosition(plain));
    }
}
