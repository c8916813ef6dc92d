using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Runner;
using tamsori.KLX;

namespace Game.Tests.Track;

public class GravityTests
{
    /// <summary>A bar 1.02 above the floor with one raycaster on its bottom face, resting on a stilt.</summary>
    private static (GravityWidget Bar, GameObject Stilt) Bar()
    {
        var stilt = new GameObject("Stilt");
        var box = stilt.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Size = Vector3.One;

        var bar = new GameObject("Bar");
        bar.SetActive(false);
        bar.Transform.Position = new Vector3(0f, 1.02f, 0f);
        var body = bar.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.5f, 0f);
        body.Size = new Vector3(8f, 1f, 1f);
        var ray = new GameObject("Ray");
        ray.Transform.SetParent(bar.Transform, false);
        var widget = bar.AddComponent<GravityWidget>();
        widget.m_GravityRaycasters = new[] { ray.AddComponent<GravityRaycaster>() };
        bar.SetActive(true);
        return (widget, stilt);
    }

    [Fact]
    public void AnObjectOnGroundStaysAndFallsAtConstantSpeedOnceTheGroundIsGone()
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var (bar, stilt) = Bar();
        scene.Enter(State.INGAME);
        scene.StepSeconds(0.5f);
        Assert.Equal(1.02f, bar.Transform.Position.Y, 4);

        EngineObject.DestroyImmediate(stilt);
        scene.Step(6);

        Assert.Equal(1.02f - 6 * 9.81f / 60f, bar.Transform.Position.Y, 3);
        scene.StepSeconds(1f);
        Assert.InRange(bar.Transform.Position.Y, -9.81f / 60f, 0f);
    }

    [Fact]
    public void NothingFallsOutsideTheRun()
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var (bar, stilt) = Bar();
        EngineObject.DestroyImmediate(stilt);

        scene.StepSeconds(0.5f);

        Assert.Equal(1.02f, bar.Transform.Position.Y, 4);
    }
}
