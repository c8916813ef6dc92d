/*
 * Checks that shuffling a list with a seeded generator is repeatable and moves the elements out of
 * their places.
 */
using Brelvik.SeededRandom;

namespace Toolkit.Tests.SeededRandom;

public class SeededShuffleTests
{
    [Theory]
    // Draws Range(0, 5), Range(0, 4), Range(0, 3), Range(0, 2), Range(0, 1), each index swapped with the last unshuffled one.
    [InlineData(1u, new[] { 3, 5, 4, 2, 1, 0 })]
    [InlineData(12345u, new[] { 4, 0, 5, 2, 3, 1 })]
    public void ASeedAlwaysGivesTheSameOrder(uint seed, int[] expected)
    {
        // Seed 1 draws 0, 1, 2, 1, 0, so the order goes 5 1 2 3 4 0, then 5 4 2 3 1 0, 5 4 3 2 1
        // 0, 5 3 4 2 1 0 and ends at 3 5 4 2 1 0.
        var list = Enumerable.Range(0, 6).ToList();

        list.Shuffle(new LehmerRandom(seed));

        Assert.Equal(expected, list);
    }

    /// <summary>
    /// For a fraction below one the drawn index lies below the place being filled, so that place
    /// receives another element.
    /// </summary>
    [Fact]
    public void EveryElementLeavesItsPlace()
    {
        var generator = new LehmerRandom(99);
        for (var round = 0; round < 50; round++)
        {
            var list = Enumerable.Range(0, 7).ToArray();

            list.Shuffle(generator);

            Assert.All(list.Select((value, index) => (value, index)), pair => Assert.NotEqual(pair.index, pair.value));
        }
    }

    [Fact]
    public void TwoElementsAreAlwaysSwapped()
    {
        var list = new List<string> { "a", "b" };

        list.Shuffle(new LehmerRandom(5));

        Assert.Equal(new[] { "b", "a" }, list);
    }

    [Fact]
    public void OneElementDrawsNothing()
    {
        var generator = new LehmerRandom(5);
        var list = new List<string> { "a" };

        list.Shuffle(generator);

        // The state still equals the seed, so no draw was made.
        Assert.Equal(5u, generator.Current);
        Assert.Equal(new[] { "a" }, list);
    }
}
