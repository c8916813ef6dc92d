/*
 * Checks how a LevelBrickRandomizer changes a list of objects and how many numbers it takes from
 * the generator while doing so. Randomizer builds a component with child objects; a test then sets
 * further fields, calls Randomize with a fixed seed and reads back transforms or active flags.
 * Several tests also compare the generator's Current with StateAfter(seed, n), because one extra
 * or missing draw would shift whatever is drawn later from the same generator. The objects live in
 * the TestWorld held by the instance, which xUnit creates anew for each test case and disposes
 * afterwards.
 */
using System.Numerics;
using Brelvik.LevelBuilder;
using Brelvik.SeededRandom;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.level_builder.BrickKit;

namespace Toolkit.Tests.level_builder;

public class BrickRandomizerTests : IDisposable
{
    // The next fraction drawn from this state is 1.0.
    private const uint NextDrawIsOne = 3253231488;

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static LevelBrickRandomizer Randomizer(Randomization mode, int objects, float percentage = 100f)
    {
        var randomizer = new GameObject("Randomizer").AddComponent<LevelBrickRandomizer>();
        randomizer.m_Randomization = mode;
        randomizer.m_RandomizationPercentage = percentage;
        for (var i = 0; i < objects; i++)
        {
            var target = Child(randomizer.GameObject, "Object" + i);
            // Each axis has its own step, so object 1 sits at (1, 10, 100) and the numbers alone
            // tell which axis of which object has moved.
            target.Transform.LocalPosition = new Vector3(i, 10 * i, 100 * i);
            randomizer.m_ObjectsToRandomize.Add(target);
        }
        return randomizer;
    }

    private static bool[] ActiveFlags(LevelBrickRandomizer randomizer) =>
        randomizer.m_ObjectsToRandomize.Select(o => o.ActiveSelf).ToArray();

    /// <summary>A generator whose first fraction is the given percentage draw over 100.</summary>
    private static (LehmerRandom Generator, float FirstDraw) Generator(uint seed)
    {
        // The probe is used up by the peek, so the returned generator still stands before its
        // first draw.
        var probe = new LehmerRandom(seed);
        return (new LehmerRandom(seed), probe.Range(0f, 100f));
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(12345u)]
    [InlineData(2000000000u)]
    public void TheModeActsWhenThePercentageDrawIsAtMostThePercentage(uint seed)
    {
        foreach (var percentage in new[] { 0f, 50f, 100f })
        {
            var randomizer = Randomizer(Randomization.Rotate, 1, percentage);
            randomizer.m_Rotation = new Vector3(0, 90, 0);
            var (generator, draw) = Generator(seed);

            randomizer.Randomize(generator);

            // A quarter turn about Y swings Forward onto the X axis, so |X| goes from 0 to about
            // 1. The absolute value accepts either turning direction.
            var rotated = MathF.Abs(randomizer.m_ObjectsToRandomize[0].Transform.Forward.X) > 0.99f;
            Assert.Equal(draw <= percentage, rotated);
            // One draw is spent whether or not the mode acts, so all three percentages leave the
            // generator in the same state.
            Assert.Equal(StateAfter(seed, 1), generator.Current);
        }
    }

    [Fact]
    public void ModeNoneStillSpendsItsPercentageDrawAndNoGeneratorAlwaysActs()
    {
        var none = Randomizer(Randomization.None, 1);
        var generator = new LehmerRandom(9);
        none.Randomize(generator);

        // A percentage of 0 would block nearly every draw, but without a generator there is no
        // draw to compare, so the object is still switched off.
        var toggled = Randomizer(Randomization.SetActive, 1, percentage: 0f);
        toggled.Randomize(null);

        Assert.Equal(StateAfter(9, 1), generator.Current);
        Assert.False(toggled.m_ObjectsToRandomize[0].ActiveSelf);
    }

    [Theory]
    [InlineData(2, 3u)]
    [InlineData(3, 3u)]
    [InlineData(3, 41u)]
    [InlineData(5, 8u)]
    public void InverseGivesEveryObjectAnotherObjectsPosition(int count, uint seed)
    {
        var randomizer = Randomizer(Randomization.Inverse, count);
        var before = randomizer.m_ObjectsToRandomize.Select(o => o.Transform.LocalPosition).ToList();

        randomizer.Randomize(new LehmerRandom(seed));

        var after = randomizer.m_ObjectsToRandomize.Select(o => o.Transform.LocalPosition).ToList();
        // X differs for each object, so equal lists after sorting by X mean the positions were
        // only permuted, with none lost or used twice. The loop below then rules out an object
        // keeping its own.
        Assert.Equal(before.OrderBy(p => p.X), after.OrderBy(p => p.X));
        for (var i = 0; i < count; i++)
            Assert.NotEqual(before[i], after[i]);
    }

    [Fact]
    public void InverseTakesOnlyTheChosenAxesAndSkipsWhenNothingIsEnabled()
    {
        var partial = Randomizer(Randomization.Inverse, 2);
        // Slot 0 switches the whole group and slots 1 to 3 stand for X, Y and Z. With only Y
        // chosen, (0, 0, 0) and (1, 10, 100) exchange their Y values and become (0, 10, 0) and (1,
        // 0, 100).
        partial.m_UsePositions = new[] { true, false, true, false };
        partial.m_UseRotations = new[] { false, true, true, true };
        partial.Randomize(new LehmerRandom(3));

        var disabled = Randomizer(Randomization.Inverse, 2);
        disabled.m_UsePositions[0] = false;
        disabled.m_UseRotations[0] = false;
        var generator = new LehmerRandom(3);
        disabled.Randomize(generator);

        Assert.Equal(new Vector3(0, 10, 0), partial.m_ObjectsToRandomize[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 0, 100), partial.m_ObjectsToRandomize[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 10, 100), disabled.m_ObjectsToRandomize[1].Transform.LocalPosition);
        // Only the percentage draw is spent; with both groups off, nothing is drawn for a
        // permutation.
        Assert.Equal(StateAfter(3, 1), generator.Current);
    }

    /// <summary>
    /// Two equal flags end as first on and second off, two unequal flags swap, and a lone active
    /// object is switched off. None of this needs a random pick, hence the single draw asserted
    /// below.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, new[] { true, false })]
    [InlineData(new[] { false, false }, new[] { true, false })]
    [InlineData(new[] { true, false }, new[] { false, true })]
    [InlineData(new[] { false, true }, new[] { true, false })]
    [InlineData(new[] { true }, new[] { false })]
    public void SetActiveOverOneOrTwoObjectsFollowsItsFixedRule(bool[] before, bool[] expected)
    {
        var randomizer = Randomizer(Randomization.SetActive, before.Length);
        for (var i = 0; i < before.Length; i++)
            randomizer.m_ObjectsToRandomize[i].SetActive(before[i]);
        var generator = new LehmerRandom(5);

        randomizer.Randomize(generator);

        Assert.Equal(expected, ActiveFlags(randomizer));
        Assert.Equal(StateAfter(5, 1), generator.Current);
    }

    [Theory]
    [InlineData(false, 1u)]
    [InlineData(false, 77u)]
    [InlineData(true, 1u)]
    public void SetActiveOverThreeOrMoreLeavesExactlyOneDifferent(bool inverse, uint seed)
    {
        var randomizer = Randomizer(Randomization.SetActive, 4);
        randomizer.m_InverseSetActive = inverse;

        randomizer.Randomize(new LehmerRandom(seed));

        // With inverse false this counts the active objects and with inverse true the inactive
        // ones, so the odd one out gives 1 in both cases.
        Assert.Equal(1, ActiveFlags(randomizer).Count(active => active != inverse));
    }

    [Fact]
    public void SetActivePickReachingItsUpperBoundTakesTheLastObjectAndAnEmptyListDoesNothing()
    {
        var randomizer = Randomizer(Randomization.SetActive, 3);
        var generator = new LehmerRandom(7);
        // The percentage draw moves the state to NextDrawIsOne, so the pick that follows gets the
        // fraction 1.0. Over three objects that lands on 3, one past the last index, and must
        // still select index 2.
        generator.SetCurrent(PredecessorOf(NextDrawIsOne));

        randomizer.Randomize(generator);

        // There is no result to compare; the call only has to return without throwing.
        Randomizer(Randomization.SetActive, 0).Randomize(new LehmerRandom(1));

        Assert.Equal(new[] { false, false, true }, ActiveFlags(randomizer));
    }

    [Fact]
    public void NegativeScaleMirrorsTheChosenAxesAndKeepsDescendantsAndBoxCollidersPositive()
    {
        var randomizer = Randomizer(Randomization.NegativeScale, 1);
        // Slots 1 and 3 mirror X and Z. Slot 0 is false and the mirroring still happens, so it is
        // no master switch here, unlike in the position flags.
        randomizer.m_UseScale = new[] { false, true, false, true };
        var blocks = randomizer.m_ObjectsToRandomize[0];
        var block = Child(blocks, "Block");
        block.Transform.LocalScale = new Vector3(2, 3, 4);
        var box = Child(blocks, "Box");
        box.AddComponent<BoxCollider>();

        randomizer.Randomize(new LehmerRandom(2));

        Assert.Equal(new Vector3(-1, 1, -1), blocks.Transform.LocalScale);
        // The child takes the same sign changes as its parent, so they cancel in world space: -1 ×
        // -2 = 2 on X and -1 × -4 = 4 on Z.
        Assert.Equal(new Vector3(-2, 3, -4), block.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 3, 4), block.Transform.LossyScale);
        Assert.Equal(Vector3.One, box.Transform.LossyScale);
    }

    [Fact]
    public void WithoutKeepingWorldScaleOnlyBoxCollidersAreMadePositive()
    {
        var randomizer = Randomizer(Randomization.NegativeScale, 1);
        // With this off, the plain child inherits the mirrored X of its parent, while the child
        // with a BoxCollider is still brought back to a positive world scale.
        randomizer.m_KeepPositiveWorldScale = false;
        randomizer.m_UseScale = new[] { false, true, false, false };
        var blocks = randomizer.m_ObjectsToRandomize[0];
        var plain = Child(blocks, "Plain");
        var box = Child(blocks, "Box");
        box.AddComponent<BoxCollider>();

        randomizer.Randomize(new LehmerRandom(2));

        Assert.Equal(new Vector3(-1, 1, 1), plain.Transform.LossyScale);
        Assert.Equal(Vector3.One, box.Transform.LossyScale);
    }

    [Fact]
    public void ABricksRandomizersAreCollectedFirstSoADeactivatedOneStillRunsAndDraws()
    {
        var brick = EngineObject.Instantiate(Brick("Brick", 0, 1f, decorate: root =>
        {
            var hider = root.AddComponent<LevelBrickRandomizer>();
            hider.m_Randomization = Randomization.SetActive;
            hider.m_RandomizationPercentage = 100f;
            var detail = Child(root, "Detail");
            hider.m_ObjectsToRandomize.Add(detail);
            var turner = detail.AddComponent<LevelBrickRandomizer>();
            turner.m_Randomization = Randomization.Rotate;
            turner.m_RandomizationPercentage = 100f;
            turner.m_Rotation = new Vector3(0, 90, 0);
            turner.m_ObjectsToRandomize.Add(Child(detail, "Arrow"));
        }));
        var generator = new LehmerRandom(4);

        // This must run before Randomize, while Detail is still active. The first randomizer
        // switches Detail off, and the one sitting on Detail runs only because it is already in
        // the collected array.
        brick.FindLevelBrickRandomizers();
        brick.Randomize(generator);

        var detail = brick.Transform.Find("Detail");
        Assert.Equal(2, brick.m_LevelBrickRandomizers.Length);
        Assert.False(detail.GameObject.ActiveSelf);
        Assert.True(MathF.Abs(detail.Find("Arrow").Forward.X) > 0.99f);
        Assert.Equal(StateAfter(4, 2), generator.Current);
    }

    /// <summary>
    /// Finds a state whose next draw leaves the generator at the given state, so that a test can
    /// place a chosen fraction at the second draw.
    /// </summary>
    private static uint PredecessorOf(uint state)
    {
        const ulong modulus = 4294967291;
        const ulong inverse = 2122067777; // 279470273 × inverse ≡ 1 (mod 2^32)
        // Multiplying by the inverse undoes a multiplication that wrapped at 32 bits. The
        // reduction by the modulus may have taken off one modulus, so both possible products are
        // tried.
        foreach (var product in new[] { (ulong)state, state + modulus })
        {
            var candidate = (uint)(product * inverse);
            var probe = new LehmerRandom(candidate);
            // Drawing once from the candidate confirms it against the real generator, so a wrong
            // candidate is never returned.
            _ = probe.Value;
            if (probe.Current == state)
                return candidate;
        }
        throw new InvalidOperationException("no predecessor");
    }
}
