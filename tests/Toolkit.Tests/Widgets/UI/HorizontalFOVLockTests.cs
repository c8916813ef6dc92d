using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class HorizontalFOVLockTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Input = new();

    public HorizontalFOVLockTests() => Engine.Input.Source = m_Input;

    public void Dispose() => m_World.Dispose();

    private Camera CameraOn(int width, int height, bool orthographic)
    {
        m_Input.SetScreen(ScreenMetrics.Full(width, height, 0f));
        m_World.Step();
        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private static HorizontalFOVLock Lock(Camera camera, bool useReference)
    {
        var fovLock = camera.GameObject.AddComponent<HorizontalFOVLock>();
        fovLock.m_UseReferenceRatio = useReference;
        fovLock.Refresh();
        return fovLock;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnTheReferenceShapeTheReferenceChangesNothing(bool orthographic)
    {
        var camera = CameraOn(1080, 1920, orthographic);
        var fovLock = Lock(camera, false);
        var size = camera.OrthographicSize;
        var fov = camera.FieldOfView;

        fovLock.m_UseReferenceRatio = true;
        fovLock.Refresh();

        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(fov, camera.FieldOfView, 3);
    }

    [Fact]
    public void OnAWiderScreenTheReferenceKeepsTheVerticalFramingOfNineBySixteen()
    {
        var tall = CameraOn(1080, 1920, false);
        Lock(tall, false);
        var referenceFov = tall.FieldOfView;
        EngineObject.DestroyImmediate(tall.GameObject);

        var wide = CameraOn(1536, 2048, false);
        Lock(wide, true);

        Assert.Equal(referenceFov, wide.FieldOfView, 2);
    }

    [Fact]
    public void OrthographicSizeFollowsTheHorizontalSize()
    {
        var camera = CameraOn(1000, 2000, true);
        var fovLock = Lock(camera, false);

        fovLock.HorizontalSize = 4f;

        Assert.Equal(8f, camera.OrthographicSize, 3);
    }
}
