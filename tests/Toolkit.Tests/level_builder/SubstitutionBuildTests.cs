/*
 * Checks that a builder turns a seed into a level in a repeatable way: it picks a template, then
 * substitutes for each of the template's bricks one of the same type from the bricks data. Builds
 * are compared either through Describe, which flattens the visible result into a string, or
 * through the generator's state, which shows the number of draws. CreateLevel fills
 * builder.Bricks, so a description has to be taken before the next build, and DestroyLevel clears
 * the way between builds.
 */
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.level_builder.BrickKit;

namespace Toolkit.Tests.level_builder;

public class SubstitutionBuildTests : IDisposable
{
    // The 11th and 12th draws from these seeds have the fraction 1.0, so Range(0, n) returns n.
    private const uint TemplatePickHitsUpperBound = 3481542528;
    /// <summary>
    /// Draw 11 picks the template and draw 12 the first brick, which is why each pick needs a seed
    /// of its own.
    /// </summary>
    private const uint FirstBrickPickHitsUpperBound = 877952896;

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Type 0 has three variants and type 1 has two, and the templates differ in length and order,
    /// so template, brick and in-brick choices can all show up in a description.
    /// </summary>
    private static ProbeBuilder RandomizedBuilder()
    {
        var bricks = new[]
        {
            RandomizedBrick("Straight_A", 0), RandomizedBrick("Straight_B", 0), RandomizedBrick("Straight_C", 0),
            RandomizedBrick("Turn_A", 1), RandomizedBrick("Turn_B", 1),
        };
        return Builder(Data(bricks),
            TemplateLevel("Level_A", bricks[0], bricks[3], bricks[0], bricks[3]),
            TemplateLevel("Level_B", bricks[3], bricks[0], bricks[0]));
    }

    /// <summary>
    /// The level argument is evaluated first at the call sites, so CreateLevel has already run when
    /// builder.Bricks is read here. The result is plain text and outlives the level it describes.
    /// </summary>
    private static string Describe(GameObject level, ProbeBuilder builder) =>
        level.Name + " | " + string.Join(", ", builder.Bricks.Select(brick =>
        {
            var mirrored = brick.Transform.Find("Blocks").LocalScale.X < 0 ? "mirrored" : "plain";
            // First throws if none of the three gates is active, so a brick whose gates were all
            // switched off fails the test here.
            var gate = Enumerable.Range(0, 3).First(i => brick.Transform.Find("Gate" + i).GameObject.ActiveSelf);
            return $"{brick.Name.Replace("(Clone)", "")} {mirrored} gate{gate} at {brick.Transform.Position.Z}";
        }));

    [Fact]
    public void TheSameSeedBuildsTheSameLevelTwiceAndTheShellCarriesTemplateAndSeed()
    {
        var builder = RandomizedBuilder();
        var descriptions = new List<string>();
        foreach (var seed in new uint[] { 12, 12, 4021, 4021, 77 })
        {
            // On the first pass no level exists yet, so DestroyLevel must also accept being called
            // before a build.
            builder.DestroyLevel();
            descriptions.Add(Describe(builder.CreateLevel(seed), builder));
        }

        Assert.Equal(descriptions[0], descriptions[1]);
        Assert.Equal(descriptions[2], descriptions[3]);
        Assert.NotEqual(descriptions[0], descriptions[2]);
        Assert.Matches(@"^Level_[AB]_Seed:12 \|", descriptions[0]);
        Assert.Matches(@"^Level_[AB]_Seed:77 \|", descriptions[4]);
    }

    [Fact]
    public void ASingleTemplateNamedLevelAGivesLevelASeed12()
    {
        var brick = Brick("Straight", 0, 5f);
        var builder = Builder(Data(brick), TemplateLevel("Level_A", brick));

        Assert.Equal("Level_A_Seed:12", builder.CreateLevel(12).Name);
    }

    [Fact]
    public void AnOverriddenSeedBuildsWhatItsNewSeedBuildsAndNamesTheNewSeed()
    {
        var builder = RandomizedBuilder();
        // The first matching entry wins, so seed 5 becomes 4021 and not 3. The -1 entry must match
        // nothing: cast to an unsigned value it would equal uint.MaxValue, and the last build
        // would then be named with seed 9.
        builder.m_SeedOverrider = new[]
        {
            new LevelBuilder.SeedOverrider { DefaultSeed = -1, NewSeed = 9 },
            new LevelBuilder.SeedOverrider { DefaultSeed = 5, NewSeed = 4021 },
            new LevelBuilder.SeedOverrider { DefaultSeed = 5, NewSeed = 3 },
        };
        var direct = Describe(builder.CreateLevel(4021), builder);
        builder.DestroyLevel();

        var overridden = Describe(builder.CreateLevel(5), builder);
        builder.DestroyLevel();
        var unmatched = builder.CreateLevel(uint.MaxValue);

        // The description starts with the level name, so equality also proves that the new seed,
        // not 5, is in the name.
        Assert.Equal(direct, overridden);
        Assert.EndsWith("_Seed:4294967295", unmatched.Name);
    }

    [Fact]
    public void WithoutRandomisingABuildDrawsElevenTimesPlusOncePerBrick()
    {
        var straight = Brick("Straight", 0, 5f);
        var builder = Builder(Data(straight, Brick("Straight_B", 0, 5f)), TemplateLevel("Level_A", straight, straight, straight));

        builder.CreateLevel(31, addRandomInLevelBricks: false);

        Assert.Equal(3, builder.Bricks.Count);
        // The template pick is the eleventh draw and is spent even with a single template. Each of
        // the three bricks then costs one draw, giving 14.
        Assert.Equal(StateAfter(31, 11 + 3), builder.Generator.Current);
    }

    [Fact]
    public void ATypeMissingFromTheBricksDataShortensTheChainWithoutADraw()
    {
        var straight = Brick("Straight", 0, 5f);
        var orphan = Brick("Orphan", 7, 5f);
        var turn = Brick("Turn", 1, 5f);
        var builder = Builder(Data(straight, turn), TemplateLevel("Level_A", straight, orphan, turn));

        var level = builder.CreateLevel(8, addRandomInLevelBricks: false);

        // Type 7 has no bricks to choose from, so its place is dropped and the turn follows the
        // straight directly. Two picks remain, hence 11 + 2 draws.
        Assert.Equal(new[] { 0, 1 }, builder.Bricks.Select(brick => brick.m_LevelBrickTypeIndex));
        Assert.Equal(StateAfter(8, 11 + 2), builder.Generator.Current);
        Assert.Equal(builder.Bricks, level.GetComponentInChildren<LevelBrickPlacer>().LevelBricks);
    }

    [Fact]
    public void PicksWhoseDrawReachesTheUpperBoundTakeTheLastEntry()
    {
        var first = Brick("First", 0, 5f);
        var last = Brick("Last", 0, 5f);
        var builder = Builder(Data(first, last), TemplateLevel("Level_A", first), TemplateLevel("Level_Z", first));

        // With two templates the pick comes out as 2, one past the last index, and must fall back
        // to index 1. The second build does the same for its two bricks.
        var level = builder.CreateLevel(TemplatePickHitsUpperBound, addRandomInLevelBricks: false);
        builder.DestroyLevel();
        builder.CreateLevel(FirstBrickPickHitsUpperBound, addRandomInLevelBricks: false);

        // The level has been destroyed by now, so this relies on a destroyed object still giving
        // its name.
        Assert.StartsWith("Level_Z_Seed:", level.Name);
        Assert.StartsWith("Last", builder.Bricks[0].Name);
    }

    [Fact]
    public void BuildsRaiseOnBuildLevelGoUnderTheParentAndDestroyLevelRemovesOnlyTheLast()
    {
        var brick = Brick("Straight", 0, 5f);
        var builder = Builder(Data(brick), TemplateLevel("Level_A", brick));
        var parent = new GameObject("Levels").Transform;
        var built = 0;
        builder.OnBuildLevel += () => built++;

        var first = builder.CreateLevel(1, parent);
        var second = builder.CreateLevel(2, parent);
        builder.DestroyLevel();

        Assert.Equal(2, built);
        Assert.Same(parent, first.Transform.Parent);
        // An engine object converts to false once destroyed, so these two lines show that the
        // first level outlives the call and the second does not.
        Assert.True(first);
        Assert.False(second);
    }
}
