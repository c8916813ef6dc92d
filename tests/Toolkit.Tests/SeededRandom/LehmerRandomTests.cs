/*
 * Checks the random generator against worked sequences and at the edges of its arithmetic. Reading
 * Value or calling Range moves the state on one step and derives the result from the new state, so
 * the order and number of reads matter in these tests. Current shows the state without moving it,
 * SetCurrent places it without touching Seed, and SetSeed restarts the sequence.
 */
using Brelvik.SeededRandom;

namespace Toolkit.Tests.SeededRandom;

public class LehmerRandomTests
{
    // Successor of a state s: p = (s × 279470273) mod 2^32, minus 4294967291 when p ≥ 4294967291.
    // States from 4294967168 on convert to the single-precision 2^32, so their fraction is 1.0.
    private const uint PredecessorOfFirstOneState = 3253231488; // steps to 4294967168
    /// <summary>
    /// The highest state a step can reach, one below the modulus 4294967291, since larger products
    /// have it subtracted.
    /// </summary>
    private const uint PredecessorOfLastState = 152495226; // steps to 4294967290
    /// <summary>
    /// Single-precision numbers just below 2^32 are 256 apart, so 4294967167 rounds down to
    /// 4294967040, while 4294967168 is the midpoint and rounds up to 2^32.
    /// </summary>
    private const uint PredecessorOfLastBelowOne = 1131163711; // steps to 4294967167

    [Theory]
    [InlineData(1u, new uint[] { 279470273, 1105285505, 3054948929, 3769950977, 1176994753 })]
    [InlineData(12345u, new uint[] { 1201781497, 3933427129, 3531669625, 4074158905, 125863417 })]
    public void StatesFollowTheWrappingProductWithOneSubtraction(uint seed, uint[] expected)
    {
        var generator = new LehmerRandom(seed);

        // The expected array only sets the number of steps; ToArray runs them once, in order.
        var states = expected.Select(_ => Step(generator)).ToArray();

        Assert.Equal(expected, states);
        Assert.Equal(seed, generator.Seed);
    }

    [Theory]
    [InlineData(1u, new[] { 0.06506924f, 0.25734434f, 0.7112857f, 0.8777601f })]
    [InlineData(12345u, new[] { 0.27981156f, 0.91582239f, 0.82228088f, 0.94858903f })]
    public void FractionsAreTheSinglePrecisionStateOver2Pow32(uint seed, float[] expected)
    {
        var generator = new LehmerRandom(seed);

        Assert.Equal(expected, expected.Select(_ => generator.Value).ToArray());
    }

    /// <summary>
    /// For seed 1 the first fraction is 0.06507: 10 × 0.06507 floors to 0, and −50 + 100 × 0.06507
    /// = −43.49 floors to −44, where truncation would give −43.
    /// </summary>
    [Theory]
    [InlineData(1u, 0, 10, new[] { 0, 2, 7, 8, 2, 2 })]
    [InlineData(1u, -50, 50, new[] { -44, -25, 21, 37 })]
    [InlineData(12345u, 0, 10, new[] { 2, 9, 8, 9, 0, 3 })]
    [InlineData(12345u, -50, 50, new[] { -23, 41, 32, 44 })]
    public void IntegerRangeFloorsTheScaledFraction(uint seed, int min, int max, int[] expected)
    {
        var generator = new LehmerRandom(seed);

        Assert.Equal(expected, expected.Select(_ => generator.Range(min, max)).ToArray());
    }

    /// <summary>
    /// Zero times the multiplier is zero, so the state never moves on.
    /// </summary>
    [Fact]
    public void SeedZeroIsAFixedPoint()
    {
        var generator = new LehmerRandom(0);

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(0f, generator.Value);
            Assert.Equal(0u, generator.Current);
        }
    }

    [Theory]
    [InlineData(2274563003u, 0u)] // product 4294967291
    [InlineData(2172899519u, 4u)] // product 4294967295
    public void ProductsFromTheModulusUpWrapToSmallStates(uint state, uint expected)
    {
        // Seed 7 is unrelated to the state, to show that SetCurrent leaves it alone.
        var generator = new LehmerRandom(7);
        generator.SetCurrent(state);

        _ = generator.Value;

        Assert.Equal(expected, generator.Current);
        Assert.Equal(7u, generator.Seed);
    }

    [Theory]
    [InlineData(PredecessorOfFirstOneState)]
    [InlineData(PredecessorOfLastState)]
    public void TheHighestStatesGiveOneSoRangesReachTheirMaximum(uint predecessor)
    {
        var generator = new LehmerRandom();

        generator.SetCurrent(predecessor);
        Assert.Equal(1f, generator.Value);
        // The read above moved the state on, so it is put back before the next draw.
        generator.SetCurrent(predecessor);
        // 10 × 1.0 floors to 10, so the otherwise excluded upper bound comes out.
        Assert.Equal(10, generator.Range(0, 10));
        generator.SetCurrent(predecessor);
        Assert.Equal(2.5f, generator.Range(0f, 2.5f));
    }

    [Fact]
    public void TheStateJustBelowTheBandStaysBelowOne()
    {
        var generator = new LehmerRandom();
        generator.SetCurrent(PredecessorOfLastBelowOne);

        // The fraction is 4294967040 / 2^32, about 0.99999994, so the product stays under 10.
        Assert.Equal(9, generator.Range(0, 10));
    }

    [Fact]
    public void SetSeedRestartsTheSequence()
    {
        var generator = new LehmerRandom(1);
        _ = generator.Value;
        _ = generator.Value;

        generator.SetSeed(1);

        Assert.Equal(1u, generator.Current);
        // The first two draws for seed 1 come out again, as in the range table above.
        Assert.Equal(0, generator.Range(0, 10));
        Assert.Equal(2, generator.Range(0, 10));
    }

    [Fact]
    public void ClockSeedSetsSeedAndState()
    {
        var generator = new LehmerRandom();

        // The seed is not known in advance, so only its agreement with the state can be checked.
        Assert.Equal(generator.Seed, generator.Current);
    }

    private static uint Step(LehmerRandom generator)
    {
        _ = generator.Value;
        return generator.Current;
    }
}
