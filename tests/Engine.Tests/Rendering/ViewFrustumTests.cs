using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class ViewFrustumTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(0f, -30f, 10f, false)]
    [InlineData(3.6f, 0f, 10f, true)]
    [InlineData(4f, 0f, 10f, false)]
    public void BoxesOutsideTheCameraViewAreSkipped(float x, float y, float z, bool visible)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        var frustum = ViewFrustum.Of(camera);
        Assert.Equal(visible, frustum.MayContain(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }
}
