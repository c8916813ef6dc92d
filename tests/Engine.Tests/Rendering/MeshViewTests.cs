using System.Numerics;

namespace Engine.Tests.Rendering;

public class MeshViewTests
{
    private static Mesh Quad()
    {
        var mesh = new Mesh("quad");
        mesh.SetVertices((Vector3[])[new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0)]);
        mesh.SetColors((Color[])[Color.Red, Color.Green, Color.Blue, Color.White]);
        mesh.SetTriangles((int[])[0, 1, 2, 0, 2, 3], 0);
        return mesh;
    }

    [Fact]
    public void TheViewShowsWhatTheMeshHoldsAndEmptyAttributesItDoesNot()
    {
        var view = Quad().GetView();

        Assert.Equal(new Vector3(1, 1, 0), view.Vertices[2]);
        Assert.Equal(Color.Blue, view.Colors[2]);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, view.Indices(0).ToArray());
        Assert.Equal(1, view.SubMeshCount);
        Assert.True(view.Normals.IsEmpty && view.Uvs.IsEmpty);
    }

    [Fact]
    public void MovingVerticesMovesTheVersionAndOnlyNewTrianglesMoveTheTopology()
    {
        var mesh = Quad();
        var (version, topology) = (mesh.GetView().Version, mesh.GetView().TopologyVersion);

        mesh.SetVertices((Vector3[])[new Vector3(0, 0, 1), new Vector3(0, 1, 1), new Vector3(1, 1, 1), new Vector3(1, 0, 1)]);
        Assert.True(mesh.GetView().Version > version);
        Assert.Equal(topology, mesh.GetView().TopologyVersion);

        mesh.SetTriangles((int[])[0, 2, 1], 0);
        Assert.True(mesh.GetView().TopologyVersion > topology);
    }
}
