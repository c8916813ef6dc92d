/*
 * Checks two small transform behaviours in an otherwise bare test world: a follower that closes
 * part of the gap to its target, and a component that turns towards the main camera. Each test
 * places the objects, steps the world and reads the resulting transform.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameCamera;

public class LookAndFollowTests
{
    /// <summary>
    /// A share of 0.25 over a gap of 8 moves 2 units in one frame. With both flags set only X
    /// moves, so OnlyX wins over OnlyY.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2f, 0f)]
    [InlineData(false, true, 0f, 2f)]
    [InlineData(false, false, 2f, 2f)]
    public void SmoothFollowMovesAShareOfTheWayPerFrameOnTheChosenAxes(bool onlyX, bool onlyY, float x, float y)
    {
        using var world = TestWorld.Create();
        var target = world.Object("Target").Transform;
        target.Position = new Vector3(8f, 8f, 0f);
        var follower = world.Object("Follower").AddComponent<smoothFollow>();
        follower.Target = target;
        follower.smoothPosition = 0.25f;
        follower.OnlyX = onlyX;
        follower.OnlyY = onlyY;

        world.Step();

        Assert.Equal(new Vector3(x, y, 0f), follower.Transform.Position);
    }

    [Fact]
    public void LookCameraFindsTheMainCameraAndFacesIt()
    {
        using var world = TestWorld.Create();
        var look = world.Object("Look").AddComponent<LookCamera>();
        look.m_UpVector = Vector3.UnitY;
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // The target is left unset for the component to find by itself. A dot product above 0.999
        // allows under 3 degrees of error.
        world.StepSeconds(0.2f);

        Assert.Same(camera.Transform, look.m_Target);
        Assert.True(Vector3.Dot(look.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }
}
