/*
 * Checks two helpers of LevelBuilderUtils: the generic Instantiate with its default placement, and
 * the generator of random level seeds.
 */
using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.level_builder.BrickKit;

namespace Toolkit.Tests.level_builder;

public class LevelBuilderUtilsTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void InstantiateWithDefaultsPlacesAnUnrotatedCopyUnderTheParentAndReturnsItsComponent()
    {
        var template = Brick("Straight", 3, 4f);
        var parent = new GameObject("Track").Transform;
        parent.Position = new Vector3(0, 0, 50);

        var copy = LevelBuilderUtils.Instantiate<LevelBrick>(template.GameObject, parent: parent);

        Assert.NotSame(template, copy);
        Assert.Same(parent, copy.Transform.Parent);
        // The parent stands at Z = 50, so a world position of zero shows that the default position
        // is taken in world space and not relative to the parent.
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        Assert.Equal(3, copy.m_LevelBrickTypeIndex);
        Assert.Same(copy.Transform.Find("End"), copy.m_EndBrickTransform);
    }

    [Fact]
    public void RandomSeedsStayWithinOneAndTheLargestUnsignedValue()
    {
        // A fixed seed makes the 2000 values repeatable, so the statistical checks below cannot
        // pass on one run and fail on another.
        RandomSource.Seed(42);
        var seeds = Enumerable.Range(0, 2000).Select(_ => LevelBuilderUtils.GenerateRandomSeed()).ToList();

        Assert.All(seeds, seed => Assert.True(seed >= 1));
        Assert.True(seeds.Distinct().Count() > 1990);
        // At least one value above 2147483647 shows that the seeds also reach the upper half of
        // the unsigned range.
        Assert.Contains(seeds, seed => seed > uint.MaxValue / 2);
    }
}
