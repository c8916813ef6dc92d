using Brelvik.SeededRandom;
using Random = Brelvik.Math.Random;

namespace Toolkit.Tests.Math;

public class RandomPickTests
{
    // Steps to 4294967168, the first state whose fraction is 1.0, so Range(0, n) returns n.
    private const uint BeforeFractionOne = 3253231488;
    private const uint FractionOneState = 4294967168;

    private static LehmerRandom AboutToDrawOne()
    {
        var generator = new LehmerRandom();
        generator.SetCurrent(BeforeFractionOne);
        return generator;
    }

    [Fact]
    public void ListPicksFollowTheIntegerRange()
    {
        var generator = new LehmerRandom(1);
        var list = Enumerable.Range(0, 10).ToList();

        Assert.Equal(new[] { 0, 2, 7, 8 }, Enumerable.Range(0, 4).Select(_ => Random.GetRandomFromList(list, generator)));
    }

    [Fact]
    public void PicksDrawnAtFractionOneTakeTheLastElementWithOneDraw()
    {
        var list = new[] { "a", "b", "c" };

        var generator = AboutToDrawOne();
        Assert.Equal("c", Random.GetRandomFromList(list, generator));
        Assert.Equal(FractionOneState, generator.Current);

        generator = AboutToDrawOne();
        Assert.Equal("c", Random.GetRandomFromHashSet(new HashSet<string>(list), generator));
        Assert.Equal(FractionOneState, generator.Current);

        Assert.Equal(new[] { 5, 4 }, Random.GetRandomNonDuplicateInts(3, 5, 2, AboutToDrawOne()));
        Assert.Equal(new[] { "c", "b" }, Random.GetRandomNonDuplicates(list, 2, AboutToDrawOne()));
        Assert.Equal(new[] { "c", "b" }, Random.GetRandomNonDuplicates(new HashSet<string>(list), 2, AboutToDrawOne()));
    }

    [Fact]
    public void NonDuplicateIntsClampTheirCountToThePool()
    {
        var values = Random.GetRandomNonDuplicateInts(3, 5, 10, new LehmerRandom(1));

        Assert.Equal(new[] { 3, 4, 5 }, values.Order());
    }

    [Fact]
    public void SetAndListFormsDrawTheSameElements()
    {
        var set = new HashSet<int> { 10, 20, 30, 40, 50, 60 };

        var fromSet = Random.GetRandomNonDuplicates(set, 4, new LehmerRandom(77));
        var fromList = Random.GetRandomNonDuplicates(set.ToList(), 4, new LehmerRandom(77));

        Assert.Equal(fromList, fromSet);
        Assert.Equal(4, fromSet.Distinct().Count());
    }

    [Fact]
    public void WeightedPickWalksTheRunningSum()
    {
        // Seed 1 fractions 0.065, 0.257, 0.711 over a sum of 6 give 0.39, 1.54 and 4.27.
        var generator = new LehmerRandom(1);
        var items = new[] { "one", "two", "three" };
        var weights = new[] { 1f, 2f, 3f };

        var picks = Enumerable.Range(0, 3)
            .Select(_ => (Random.GetRandomElementFromWeightedList(items, weights, 0f, generator, out var index), index));

        Assert.Equal(new[] { ("one", 0), ("two", 1), ("three", 2) }, picks);
    }

    [Fact]
    public void WeightedPickOfADrawZeroTakesALeadingZeroWeight()
    {
        var picked = Random.GetRandomElementFromWeightedList(new[] { "none", "some" }, new[] { 0f, 1f }, 0f, new LehmerRandom(0), out var index);

        Assert.Equal(("none", 0), (picked, index));
    }

    [Theory]
    [InlineData(10f, new[] { 1f, 2f })] // the caller's sum is above the weights' sum
    [InlineData(0f, new[] { 1f, 2f, 7f })] // weights longer than the items
    public void WeightedPickBeyondEveryItemTakesTheLast(float sumWeight, float[] weights)
    {
        var generator = AboutToDrawOne();

        var picked = Random.GetRandomElementFromWeightedList(new[] { "a", "b" }, weights, sumWeight, generator, out var index);

        Assert.Equal(("b", 1), (picked, index));
        Assert.Equal(FractionOneState, generator.Current);
    }

    [Fact]
    public void GaussianNonDuplicatesClampTheirCount()
    {
        var picks = Random.GetRandomGaussianNonDuplicates(new[] { "a", "b", "c" }, 5, new LehmerRandom(3));

        Assert.Equal(new[] { "a", "b", "c" }, picks.Order());
    }

    [Fact]
    public void GaussianNonDuplicatesMakeTwoDrawsPerPick()
    {
        var generator = new LehmerRandom(3);
        var twin = new LehmerRandom(3);

        Random.GetRandomGaussianNonDuplicates(new[] { "a", "b", "c", "d" }, 2, generator);
        for (var i = 0; i < 4; i++)
            _ = twin.Value;

        Assert.Equal(twin.Current, generator.Current);
    }

    [Fact]
    public void IntegerGaussianRangeStaysInsideAndClustersInTheMiddle()
    {
        var generator = new LehmerRandom(2024);

        var values = Enumerable.Range(0, 2000).Select(_ => Random.RandomGaussianRange(0, 11, generator)).ToList();

        Assert.All(values, value => Assert.InRange(value, 0, 10));
        Assert.True(values.Count(v => v is >= 3 and <= 7) > values.Count * 0.8);
    }

    [Theory]
    [InlineData(0, 1, 0)] // the float range [0, 0]
    [InlineData(5, 6, 5)] // the zero state draws ln 0, and a zero-width range then gives NaN
    public void IntegerGaussianRangeOfOneValueReturnsIt(int min, int max, int expected)
    {
        Assert.Equal(expected, Random.RandomGaussianRange(min, max, new LehmerRandom(0)));
        Assert.Equal(expected, Random.RandomGaussianRange(min, max, new LehmerRandom(8)));
    }

    [Fact]
    public void FloatGaussianRangeIsClamped()
    {
        var generator = new LehmerRandom(0);

        Assert.Equal(4f, Random.RandomGaussianRange(-4f, 4f, generator));
    }
}
