/*
 * Checks a shuffle that yields a single cycle through all positions, and its use of the shared
 * random source. Tests seed that source first, so a result can be repeated and the draws counted
 * by comparing the next value. Arrays and lists must behave alike.
 */
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class SattoloShuffleTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void EveryShuffleIsASingleCycleSoNothingKeepsItsPlace(int count)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            RandomSource.Seed(seed);
            var items = Enumerable.Range(0, count).ToArray();
            items.Shuffle();
            Assert.All(Enumerable.Range(0, count), i => Assert.NotEqual(i, items[i]));
            // Moving each element is not enough: { 1, 0, 3, 4, 2 } leaves none in place, yet its
            // cycle from 0 has length 2, not 5.
            Assert.Equal(count, CycleLength(items));
        }
    }

    [Fact]
    public void TwoElementsAlwaysSwap()
    {
        // Two elements have just one single cycle, so no seed may leave them in order.
        for (var seed = 0; seed < 50; seed++)
        {
            RandomSource.Seed(seed);
            var list = new List<string> { "a", "b" };
            list.Shuffle();
            Assert.Equal(new[] { "b", "a" }, list);
        }
    }

    [Fact]
    public void ShortSequencesStayAsTheyAreWithoutADraw()
    {
        RandomSource.Seed(7);
        // The first value after this seed; meeting it again below shows that the short shuffles
        // drew nothing.
        var expected = RandomSource.Value;

        RandomSource.Seed(7);
        var single = new[] { 4 };
        single.Shuffle();
        new List<int>().Shuffle();
        Array.Empty<int>().Shuffle();

        Assert.Equal(new[] { 4 }, single);
        Assert.Equal(expected, RandomSource.Value);
    }

    [Fact]
    public void TheSameSeedGivesTheSameShuffleForArraysAndLists()
    {
        RandomSource.Seed(42);
        var array = Enumerable.Range(0, 10).ToArray();
        array.Shuffle();

        RandomSource.Seed(42);
        var list = Enumerable.Range(0, 10).ToList();
        list.Shuffle();

        Assert.Equal(array, list);
        Assert.NotEqual(Enumerable.Range(0, 10), list);
    }

    [Fact]
    public void ShufflingConsumesOneDrawPerPosition()
    {
        RandomSource.Seed(3);
        // Five elements take four draws. The bounds here differ from the shuffle's, so this relies
        // on a Range call advancing the source equally for other bounds.
        for (var i = 0; i < 4; i++)
            RandomSource.Range(0, 2);
        var expected = RandomSource.Value;

        RandomSource.Seed(3);
        new[] { 1, 2, 3, 4, 5 }.Shuffle();
        Assert.Equal(expected, RandomSource.Value);
    }

    /// <summary>
    /// Follows the values from index 0 until they lead back to 0: { 1, 2, 0 } gives 3. The input
    /// must be a non-empty permutation of 0 to n - 1, otherwise the walk may not end or may leave
    /// the array.
    /// </summary>
    private static int CycleLength(int[] permutation)
    {
        var length = 1;
        for (var i = permutation[0]; i != 0; i = permutation[i])
            length++;
        return length;
    }
}
