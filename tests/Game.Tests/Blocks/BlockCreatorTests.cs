/*
 * Checks that a block creator spreads its columns evenly about its own x = 0: column i of n sits
 * at i - (n - 1) / 2, so four columns run from -1.5 to 1.5.
 */
using System.Numerics;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>The block creator centres its columns on itself.</summary>
public class BlockCreatorTests
{
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(3, 0, -1f)]
    [InlineData(3, 2, 1f)]
    [InlineData(4, 0, -1.5f)]
    [InlineData(4, 3, 1.5f)]
    public void ColumnsAreCentredOnTheCreator(int rows, int column, float x)
    {
        using var world = TestWorld.Create();
        var creator = world.Object("Creator", typeof(BlockCreator)).GetComponent<BlockCreator>();
        creator.m_Row = rows;

        Assert.Equal(new Vector3(x, 2.5f, 1f), creator.CubeLocalPosition(2, column, 1));
    }
}
