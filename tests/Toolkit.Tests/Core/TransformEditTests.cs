/*
 * Checks helpers that edit a transform's position, scale, layer and children, and the edges of a
 * RectTransform. Node builds small hierarchies in a fresh world, often under a parent that is
 * moved, turned or scaled, so that mixing up local and world values changes the result. Tests that
 * detach or destroy children also check when the change takes effect and in which order the
 * children end up.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class TransformEditTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Transform Node(string name, Transform parent = null)
    {
        var t = m_World.Object(name).Transform;
        // Passing false keeps the local values, so a child starts at its parent's origin instead
        // of holding its world place.
        if (parent != null)
            t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void PathsRunFromTheRootWithALeadingSlash()
    {
        var root = Node("Level");
        var child = Node("Bricks", root);
        var leaf = Node("Brick 3", child);

        Assert.Equal("/Level", root.GetPath());
        Assert.Equal("/Level/Bricks", child.GetPath());
        Assert.Equal("/Level/Bricks/Brick 3", leaf.GetPath());

        // The path follows the present parents, so a detached leaf becomes a root of its own.
        leaf.SetParent(null);
        Assert.Equal("/Brick 3", leaf.GetPath());
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void PositionComponentSettersChangeOnlyThatComponentInTheirSpace(Space space)
    {
        var parent = Node("parent");
        parent.Position = new Vector3(10f, 20f, 30f);
        // The quarter turn points the child's local X along another world axis, so writing to the
        // wrong space shows.
        parent.Rotation = Quaternion.Euler(0f, 90f, 0f);
        var t = Node("child", parent);
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var world = t.Position;

        // Each setter must keep what the others wrote; just then do the three calls add up to (5,
        // 6, 7).
        t.SetPositionX(5f, space);
        t.SetPositionY(6f, space);
        t.SetPositionZ(7f, space);

        var changed = space == Space.Self ? t.LocalPosition : t.Position;
        MathAssert.Near(new Vector3(5f, 6f, 7f), changed);
        if (space == Space.Self)
            Assert.NotEqual(world, t.Position);
    }

    [Fact]
    public void WorldXChangeKeepsWorldYAndZ()
    {
        var parent = Node("parent");
        parent.Rotation = Quaternion.Euler(0f, 0f, 45f);
        var t = Node("child", parent);
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var before = t.Position;

        // World space is the default. Under a parent turned by 45 degrees, moving along world X
        // changes both local X and local Y, so writing local X alone would also shift world Y.
        t.SetPositionX(-4f);

        MathAssert.Near(before with { X = -4f }, t.Position);
    }

    [Fact]
    public void AnotherSpaceIsAnArgumentError()
    {
        // A value outside the two named spaces must be refused, not treated as one of them.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Node("t").SetPositionX(1f, (Space)2));
        Assert.Equal("space", error.ParamName);
    }

    [Fact]
    public void ScaleSettersAndGlobalScale()
    {
        var parent = Node("parent");
        parent.LocalScale = new Vector3(2f, 4f, 0.5f);
        var t = Node("child", parent);
        t.LocalScale = new Vector3(3f, 3f, 3f);

        t.SetScaleY(5f);
        Assert.Equal(new Vector3(3f, 5f, 3f), t.LocalScale);

        // The local scale becomes the wanted scale divided by the parent's: 1/2, 1/4 and 1/0.5 =
        // 2. The former (3, 5, 3) is replaced, not multiplied.
        t.SetGlobalScale(new Vector3(1f, 1f, 1f));
        MathAssert.Near(new Vector3(0.5f, 0.25f, 2f), t.LocalScale);
        MathAssert.Near(Vector3.One, t.LossyScale);
    }

    [Fact]
    public void SetLayerReachesEveryDescendant()
    {
        var root = Node("root");
        var child = Node("child", root);
        var grandchild = Node("grandchild", child);
        // Inactive objects must be reached as well.
        grandchild.GameObject.SetActive(false);
        var outsider = Node("outsider");

        root.SetLayer(5);

        Assert.All(new[] { root, child, grandchild }, t => Assert.Equal(5, t.GameObject.Layer));
        Assert.Equal(0, outsider.GameObject.Layer);
    }

    [Fact]
    public void ClearChildrenDestroysAtTheEndOfTheFrameOrAtOnce()
    {
        var root = Node("root");
        var a = Node("a", root);
        var b = Node("b", root);

        root.ClearChildren();
        // Destruction is deferred: both children stay attached until the frame ends, so code
        // running in the same frame still sees them.
        Assert.Equal(2, root.ChildCount);
        m_World.Step();
        Assert.Equal(0, root.ChildCount);
        Assert.True(a.GameObject.IsDestroyed && b.GameObject.IsDestroyed);

        Node("c", root);
        Node("d", root);
        // The immediate form removes children while going through them, so none may be skipped as
        // the count shrinks.
        root.ClearChildren(isImmediate: true);
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void DeparentChildrenKeepsWorldPlacementAndReturnsTheFormerOrder()
    {
        var top = Node("top");
        var parent = Node("parent", top);
        // Moving and turning the parent makes keeping the world place differ from keeping the
        // local values.
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        var a = Node("a", parent);
        var b = Node("b", parent);
        a.LocalPosition = new Vector3(0f, 0f, 2f);
        var aWorld = a.Position;

        var children = parent.DeparentChildren();

        Assert.Equal(new[] { a, b }, children);
        Assert.Equal(0, parent.ChildCount);
        Assert.Same(top, a.Parent);
        MathAssert.Near(aWorld, a.Position);
        // Under the grandparent the children follow their former parent in reverse order. The
        // returned sequence holds the former order, and Reparent needs it to restore a before b.
        Assert.Equal(new[] { parent, b, a }, Enumerable.Range(0, top.ChildCount).Select(top.GetChild));

        parent.Reparent(children);
        Assert.Equal(new[] { a, b }, Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild));
        MathAssert.Near(aWorld, a.Position);
    }

    [Fact]
    public void EdgeSettersWriteTheOffsets()
    {
        var rect = (RectTransform)m_World.Object("panel", typeof(RectTransform)).Transform;
        Assert.Same(rect, rect.SetLeft(10f).SetBottom(20f).SetRight(30f).SetTop(40f));
        Assert.Equal(new Vector2(10f, 20f), rect.OffsetMin);
        // Right and top are insets from the parent's edges, so they are stored negated: 30 becomes
        // -30.
        Assert.Equal(new Vector2(-30f, -40f), rect.OffsetMax);
    }
}
