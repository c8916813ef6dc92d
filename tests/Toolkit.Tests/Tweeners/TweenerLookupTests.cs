using Brelvik.Tweeners;
using Engine;

namespace Toolkit.Tests.Tweeners;

public class TweenerLookupTests : TweenerScene
{
    private Tweener Named(GameObject go, string name)
    {
        var tweener = go.AddComponent<Tweener>();
        tweener.m_AutoStart = Tweener.StartBehaviour.Manual;
        tweener.m_TweenName = name;
        return tweener;
    }

    [Fact]
    public void GetTweenerFindsTheFirstExactNameOnTheObjectOnly()
    {
        var go = new GameObject("button");
        var child = new GameObject("icon");
        child.Transform.SetParent(go.Transform, false);
        Named(child, "Pop");
        Named(go, "Show");
        var first = Named(go, "Pop");
        Named(go, "Pop");

        Assert.Same(first, go.GetTweener("Pop"));
        Assert.Null(go.GetTweener("pop"));
        Assert.Null(go.GetTweener("Hide"));
    }

    [Fact]
    public void GetTweenerInChildrenLooksAtTheObjectFirstThenItsActiveDescendants()
    {
        var go = new GameObject("panel");
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(go.Transform, false);
        hidden.SetActive(false);
        Named(hidden, "Spin");
        var visible = new GameObject("visible");
        visible.Transform.SetParent(go.Transform, false);
        var spin = Named(visible, "Spin");
        var own = Named(go, "Show");
        var childShow = Named(visible, "Show");

        Assert.Same(own, go.GetTweenerInChildren("Show"));
        Assert.Same(spin, go.GetTweenerInChildren("Spin"));
        Assert.Same(childShow, visible.GetTweenerInChildren("Show"));
        Assert.Null(go.GetTweenerInChildren("Hide"));
    }
}
