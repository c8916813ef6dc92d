/*
 * Exercises camera helpers for culling masks, horizontal view size and screen-to-world mapping
 * against a real Camera component. A test world is created with the test class instance, and since
 * xUnit builds a new instance per test, no mask or transform leaks between tests. The camera
 * stands off the origin, so a mapping that forgot to add its position would fail.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class CameraExtensionTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Camera Camera()
    {
        var camera = m_World.Object("camera", typeof(Camera)).GetComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        return camera;
    }

    [Fact]
    public void CullingByLayerNameSetsAndClearsOneBit()
    {
        // From mask 0, UI is bit 5 and Water bit 4, giving 32 | 16 = 48; removing UI must leave
        // 16.
        var camera = Camera();
        camera.CullingMask = 0;
        camera.AddCulling("UI");
        camera.AddCulling("Water");
        Assert.Equal((1 << 5) | (1 << 4), camera.CullingMask);

        camera.RemoveCulling("UI");
        Assert.Equal(1 << 4, camera.CullingMask);
    }

    [Fact]
    public void AnUnknownLayerNameChangesNoBit()
    {
        var camera = Camera();
        camera.CullingMask = 1 << 4;
        Assert.Throws<ArgumentException>(() => camera.AddCulling("No Such Layer"));
        Assert.Throws<ArgumentException>(() => camera.RemoveCulling("No Such Layer"));
        Assert.Equal(1 << 4, camera.CullingMask);
    }

    [Fact]
    public void HorizontalViewFollowsTheAspect()
    {
        var camera = Camera();
        // Half of 90° has tangent 1, so the vertical half-angle is atan(1 / aspect). A result
        // above 90° holds only while the aspect is below 1.
        camera.SetHorizontalFOV(90f);
        var expected = 2f * MathF.Atan(1f / camera.Aspect) * Mathf.Rad2Deg;
        Assert.Equal(expected, camera.FieldOfView, 3);
        Assert.True(camera.FieldOfView > 90f);

        camera.SetHorizontalOrthographicSize(3f);
        Assert.Equal(3f / camera.Aspect, camera.OrthographicSize, 5);
    }

    [Fact]
    public void ScreenPointsMapOntoTheViewPlaneAndBack()
    {
        var camera = Camera();
        camera.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        var centre = new Vector3(camera.PixelWidth / 2f, camera.PixelHeight / 2f, 0f);

        MathAssert.Near(camera.Transform.Position + camera.Transform.Forward * 10f, camera.GetWorldPositionOnPlane(centre, 10f), 1e-3f);

        var corner = camera.GetWorldPositionOnPlane(new Vector3(camera.PixelWidth * 0.25f, camera.PixelHeight * 0.75f, 0f), 6f);
        // The distance is measured along the forward axis, not along the ray, so an off-centre
        // point still projects to exactly 6.
        Assert.Equal(6f, Vector3.Dot(corner - camera.Transform.Position, camera.Transform.Forward), 3);
        var normalised = camera.GetNormalizedScreenPosition(corner);
        Assert.Equal(0.25f, normalised.X, 3);
        Assert.Equal(0.75f, normalised.Y, 3);
    }
}
