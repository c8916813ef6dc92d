using System.Numerics;
using Brelvik.Tweeners;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Tweeners;

/// <summary>A world with a "screen" object; tweeners are configured on inactive objects under it, then activated.</summary>
public abstract class TweenerScene : IDisposable
{
    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly TestLog m_Log = new();
    protected readonly GameObject m_Screen = new("screen");

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// A tweener moving its object one unit along x in 0.5 s with a linear curve, started by hand unless configure
    /// says otherwise; the object is activated after configure.
    /// </summary>
    protected Tweener AddTweener(Action<Tweener> configure = null, string name = "animated", params Type[] components)
    {
        var go = new GameObject(name, components);
        go.SetActive(false);
        go.Transform.SetParent(m_Screen.Transform, false);
        var tweener = go.AddComponent<Tweener>();
        tweener.m_AutoStart = Tweener.StartBehaviour.Manual;
        tweener.m_Axis = Vector3.UnitX;
        configure?.Invoke(tweener);
        go.SetActive(true);
        return tweener;
    }

    /// <summary>Steps whole frames until seconds have passed (plus a frame of margin when asked).</summary>
    protected void Wait(float seconds, bool margin = false) => m_World.Step((int)MathF.Round(seconds / TestWorld.FrameTime) + (margin ? 1 : 0));

    protected static float X(Tweener tweener) => tweener.Transform.LocalPosition.X;
}
