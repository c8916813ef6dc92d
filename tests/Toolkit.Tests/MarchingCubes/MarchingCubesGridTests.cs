using System.Numerics;
using Brelvik.MarchingCubes;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MarchingCubes;

public sealed class MarchingCubesGridTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(1f, 11, new[] { 0, 5 }, new[] { 6, 6 })]
    [InlineData(1.3f, 14, new[] { 0, 5, 10 }, new[] { 6, 6, 4 })]
    [InlineData(1.000004f, 11, new[] { 0, 5 }, new[] { 6, 6 })]
    public void SplitsTheLatticeIntoChunksThatShareTheirSeams(float width, int vertices, int[] offsets, int[] sizes)
    {
        var grid = CubeGrids.Create(new Vector3(width, 1f, 1f));

        Assert.Equal(new Vector3Int(vertices, 11, 11), grid.MapDimensions);
        var row = CubeGrids.Chunks(grid).Where(c => c.Offset.Y == 0 && c.Offset.Z == 0).ToArray();
        Assert.Equal(offsets, row.Select(c => c.Offset.X));
        Assert.Equal(sizes, row.Select(c => c.Size.X));
        Assert.All(CubeGrids.Chunks(grid), c => Assert.Equal("Chunk", c.GameObject.Name));
    }

    [Fact]
    public void MarksTheChunksOnTheGridsOuterFaces()
    {
        var chunks = CubeGrids.Chunks(CubeGrids.Create(Vector3.One));

        Assert.Equal(8, chunks.Length);
        Assert.Equal(BorderCase.MX | BorderCase.MY | BorderCase.MZ, chunks[0].BorderCase);
        Assert.Equal(BorderCase.X | BorderCase.Y | BorderCase.Z, chunks[^1].BorderCase);
        Assert.Equal(BorderCase.MX | BorderCase.X, (BorderCase)MarchingCubesGrid.ComputeBorderCase(0, 1, 1));
    }

    [Theory]
    [InlineData(0.2f, 0.45f)]
    [InlineData(0f, float.MinValue)]
    public void ReadsTheOutsideValueBeyondTheLattice(float roundedRadius, float expected)
    {
        var grid = CubeGrids.Create(Vector3.One, roundedRadius: roundedRadius);

        Assert.Equal(expected, grid.GetVertex(-1, 0, 0));
        Assert.Equal(expected, grid.GetVertex(0, 11, 0));
        Assert.Equal(2f, grid.GetVertex(10, 10, 10));
    }

    [Fact]
    public void DigEmptiesTheSphereAndSoftensAroundIt()
    {
        var grid = CubeGrids.Create(Vector3.One);
        var center = CubeGrids.VertexPosition(grid, 5, 5, 5);

        Assert.True(grid.Dig(center, 0.2f));

        Assert.Equal(0f, grid.GetVertex(5, 5, 5));
        Assert.Equal(0.25f, grid.GetVertex(6, 5, 5), 4);
        Assert.Equal(1f, grid.GetVertex(7, 5, 5), 4);
        Assert.Equal(1.25f, grid.GetVertex(7, 6, 5), 4);
        Assert.Equal(2f, grid.GetVertex(8, 5, 5));
        Assert.Equal(0f, grid.GetValueInsideSphere(center, 0.2f));
        Assert.False(grid.Dig(center, 0.2f));
    }

    [Fact]
    public void FillMakesASolidSphereInAnEmptyGrid()
    {
        var grid = CubeGrids.Create(Vector3.One, GridMode.Empty);
        var center = CubeGrids.VertexPosition(grid, 5, 5, 5);

        Assert.True(grid.Fill(center, 0.2f));

        Assert.Equal(2f, grid.GetVertex(5, 5, 5));
        Assert.Equal(1f, grid.GetVertex(7, 5, 5), 4);
        Assert.Equal(0f, grid.GetVertex(8, 5, 5));
        Assert.Equal(grid.GetValueInsideSphere(center, 0.3f), grid.GetNormalizedValueInsideSphere(center, 0.3f) * 11 * 11 * 11, 3);
    }

    [Fact]
    public void EditsOutsideTheLatticeOrOfNoSizeChangeNothing()
    {
        var grid = CubeGrids.Create(Vector3.One);

        Assert.False(grid.Dig(new Vector3(10f, 0f, 0f), 0.2f));
        Assert.False(grid.Dig(CubeGrids.VertexPosition(grid, 5, 5, 5), 0f));
        Assert.Equal(2f, grid.GetVertex(5, 5, 5));
    }

    [Fact]
    public void EditsFollowTheGridsTurnAndScale()
    {
        var grid = CubeGrids.Create(Vector3.One);
        grid.Transform.Position = new Vector3(3f, 0f, 0f);
        grid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        grid.Transform.LocalScale = new Vector3(2f);
        var local = CubeGrids.VertexPosition(grid, 8, 5, 5);

        grid.Dig(grid.Transform.TransformPoint(local), 0.2f);

        Assert.Equal(0f, grid.GetVertex(8, 5, 5), 4);
        Assert.Equal(1f, grid.GetVertex(8, 5, 6), 3);
        Assert.Equal(2f, grid.GetVertex(5, 5, 5));
    }

    [Fact]
    public void RebuildsOnlyTheChunksHoldingTheEditedVertices()
    {
        var grid = CubeGrids.Create(new Vector3(2f, 0.5f, 0.5f));
        var chunks = CubeGrids.Chunks(grid);
        var before = chunks.Select(c => c.Mesh.Version).ToArray();

        grid.Dig(CubeGrids.VertexPosition(grid, 5, 2, 2), 0.05f);
        Assert.Equal(before, chunks.Select(c => c.Mesh.Version));
        grid.UpdateGrid();

        var rebuilt = chunks.Select((c, i) => c.Mesh.Version != before[i]).ToArray();
        Assert.Equal(new[] { true, true, false, false }, rebuilt);
    }

    [Fact]
    public void ReverseSwapsSolidAndEmptyWithoutRebuilding()
    {
        var grid = CubeGrids.Create(Vector3.One);
        var chunks = CubeGrids.Chunks(grid);
        var before = chunks.Select(c => c.Mesh.Version).ToArray();

        grid.Reverse();

        Assert.Equal(0f, grid.GetVertex(3, 4, 5));
        Assert.Equal(before, chunks.Select(c => c.Mesh.Version));
        grid.RefreshAllChunks();
        grid.UpdateGrid();
        Assert.All(chunks, c => Assert.Equal(0, c.Mesh.VertexCount));
    }

    [Fact]
    public void CenterIsTheMeanOfTheSurfacedChunksOrTheGridItself()
    {
        var grid = CubeGrids.Create(Vector3.One, GridMode.Empty);
        grid.Transform.Position = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, 3f), grid.GetCenter());

        grid.Reset();
        grid.Fill(grid.Transform.Position, 0.3f);
        grid.UpdateGrid();
        var center = grid.GetCenter();
        Assert.Equal(1f, center.X, 3);
        Assert.Equal(2f, center.Y, 3);
        Assert.Equal(3f, center.Z, 3);
    }

    [Fact]
    public void RaysHitTheCarvedSurface()
    {
        var grid = CubeGrids.Create(Vector3.One);
        grid.Dig(new Vector3(0f, 0.5f, 0f), 0.3f);
        grid.UpdateGrid();
        m_World.Step();

        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 2f, 0f), -Vector3.UnitY), out var hit));

        Assert.Equal(0.2f, hit.Point.Y, 1);
        Assert.NotNull(hit.Collider.GetComponent<MarchingCubesGridChunk>());
        Assert.True(hit.Normal.Y > 0.9f);
    }

    [Fact]
    public void AnUnknownModeFailsLoudly()
    {
        var grid = CubeGrids.Create(Vector3.One);
        grid.m_GridMode = (GridMode)7;

        var error = Assert.Throws<InvalidOperationException>(() => grid.GetDefaultValue());
        Assert.Equal("[Marching Cubes] Unexpected Grid Mode", error.Message);
    }

    [Fact]
    public void UnloadDestroysTheMeshesAndTheGrid()
    {
        var grid = CubeGrids.Create(Vector3.One);
        var meshes = CubeGrids.Chunks(grid).Select(c => c.Mesh).ToArray();

        grid.Unload();
        m_World.Step();

        Assert.All(meshes, mesh => Assert.False(mesh));
        Assert.False(grid.GameObject);
    }
}
