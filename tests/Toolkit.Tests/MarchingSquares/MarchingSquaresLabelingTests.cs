using System.Numerics;
using Brelvik.MarchingSquares;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MarchingSquares;

public sealed class MarchingSquaresLabelingTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly MarchingSquaresGrid m_Grid;
    private readonly MarchingSquaresLabeling m_Labels;

    public MarchingSquaresLabelingTests()
    {
        m_Grid = SquareGrids.Create(Vector2.One, labels: true);
        m_Labels = m_Grid.GetComponent<MarchingSquaresLabeling>();
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void AFullGridIsOneRegion()
    {
        var region = m_Labels.LabelDataDictionary[1];

        Assert.Single(m_Labels.LabelDataDictionary);
        Assert.Equal(121, region.Count);
        Assert.Equal(Vector2.Zero, region[0]);
        Assert.Equal(new Rect(0f, 0f, 10f, 10f), region.GetRect());
        Assert.Equal(1, m_Labels.GetLabel(10, 10));
    }

    [Fact]
    public void RegionsAreFourConnectedAndNumberedFromTheBottomRow()
    {
        EmptyAllBut((3, 4), (4, 4), (5, 4), (6, 5), (1, 7));

        Assert.Equal(1, m_Labels.GetLabel(5, 4));
        Assert.Equal(2, m_Labels.GetLabel(6, 5));
        Assert.Equal(3, m_Labels.GetLabel(1, 7));
        Assert.Equal(0, m_Labels.GetLabel(0, 0));
        var first = m_Labels.LabelDataDictionary[1];
        Assert.Equal(3, first.Count);
        Assert.Equal(new Rect(2f, 3f, 4f, 2f), first.GetRect());
        Assert.Equal("L0\n", m_Labels.GetDebugString(0, 0));
        Assert.Equal("L2\n", m_Labels.GetDebugString(6, 5));
    }

    [Fact]
    public void ARegionDugAwayKeepsItsEntryEmpty()
    {
        EmptyAllBut((2, 2), (8, 8));
        Assert.Equal(1, m_Labels.LabelDataDictionary[2].Count);

        m_Grid.Dig(SquareGrids.VertexPosition(m_Grid, 8, 8), 0.05f);
        m_Grid.UpdateGrid();

        Assert.Equal(0, m_Labels.LabelDataDictionary[2].Count);
        Assert.Equal(0, m_Labels.GetLabel(8, 8));
        Assert.Equal(1, m_Labels.LabelDataDictionary[1].Count);
    }

    [Fact]
    public void TheFloodVisitsBreadthFirstFromTheRegionsFirstVertex()
    {
        EmptyAllBut((4, 4), (5, 4), (4, 5), (3, 4), (4, 3));

        var region = m_Labels.LabelDataDictionary[1];
        var order = Enumerable.Range(0, region.Count).Select(i => region[i]).ToArray();

        Assert.Equal(new[] { new Vector2(4, 3), new Vector2(4, 4), new Vector2(4, 5), new Vector2(3, 4), new Vector2(5, 4) }, order);
    }

    private void EmptyAllBut(params (int X, int Y)[] solid)
    {
        for (var y = 0; y < 11; y++)
        {
            for (var x = 0; x < 11; x++)
                m_Grid.SetVertex(x, y, solid.Contains((x, y)) ? 2f : 0f);
        }
        m_Grid.RefreshAllChunks();
        m_Grid.UpdateGrid();
    }
}
