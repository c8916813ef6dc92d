/*
 * Pins the multipliers that scale block life, block damage and boss life as the saved level index
 * rises. Growth starts after index 19. Block life and damage gain 0.1 a level by default; life
 * stops growing at index 999 while damage goes on. Boss life moves in steps instead, and a
 * difficulty slot can add to the growth rate.
 */
using System.Numerics;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>Life and damage multipliers by saved level index.</summary>
public class BlockMultiplierTests
{
    [Theory]
    [InlineData(0, 1f, 1f, 1f)]
    [InlineData(19, 1f, 1f, 1f)]
    [InlineData(20, 1.1f, 1.1f, 17.666666f)]
    [InlineData(29, 2f, 2f, 17.666666f)]
    [InlineData(38, 2.9f, 2.9f, 17.666666f)]
    [InlineData(39, 3f, 3f, 34.333332f)]
    [InlineData(99, 9f, 9f, 134.33333f)]
    [InlineData(999, 99f, 99f, 1634.3333f)]
    [InlineData(1500, 99f, 149.1f, 1634.3333f)]
    public void DefaultMultipliersGrowPastTheStartLevel(int level, float life, float damage, float bossLife)
    {
        // Index 99 gives blocks 1 + 0.1 * (99 - 19) = 9. Boss steps are worth about 16.67: one
        // step covers 20 to 38, the second starts at 39, and index 99 is at eight, 1 + 8 * 16.67 =
        // 134.33.
        var block = new BlockProceduralBlockMultiplier();
        var boss = new BossProceduralBlockMultiplier();

        Assert.Equal(life, block.GetHpMultiplier(level), 3);
        Assert.Equal(damage, block.GetDamageMultiplier(level), 3);
        Assert.Equal(bossLife, boss.GetHpMultiplier(level), 3);
        Assert.Equal(1f, boss.GetDamageMultiplier());
    }

    [Fact]
    public void TheHighestLevelIndexKeepsTheCappedLifeAndAFiniteGrowingDamage()
    {
        var block = new BlockProceduralBlockMultiplier();
        var boss = new BossProceduralBlockMultiplier();

        Assert.Equal(block.GetHpMultiplier(1500), block.GetHpMultiplier(int.MaxValue));
        Assert.Equal(boss.GetHpMultiplier(1500), boss.GetHpMultiplier(int.MaxValue));
        // The largest int shows up any integer overflow: a level wrapped to a negative number
        // would give less damage than index 1500.
        var damage = block.GetDamageMultiplier(int.MaxValue);
        Assert.True(float.IsFinite(damage) && damage > block.GetDamageMultiplier(1500), damage.ToString());
    }

    [Theory]
    [InlineData(3, 0.3f)]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]
    public void TheDifficultyBonusMapsASlotFromOneToFiveOntoTheBonusRangeUnclamped(int difficulty, float bonus)
    {
        // One point of difficulty is worth (0.5 - 0.1) / 4 = 0.1, so 3 maps to 0.3. A slot of 0
        // lies below the range and extrapolates to 0 instead of stopping at 0.1.
        var slots = new int[10];
        slots[4] = difficulty;

        Assert.Equal(bonus, BlockProceduralBlockMultiplier.GetRemap(new Vector2(0.1f, 0.5f), slots, 4), 5);
    }

    [Fact]
    public void ALevelUsesTheDifficultyOfItsPlaceInItsGroupOfTen()
    {
        // The slot is the index modulo ten. The results below are 1 + 0.4 * 5 = 3 and 1 + 0.6 * 10
        // = 7.
        var block = new BlockProceduralBlockMultiplier { m_MinMaxHPDifficultyBonus = new Vector2(0.1f, 0.5f) };
        block.m_Difficulty[4] = 3;
        block.m_Difficulty[9] = 5;

        // Index 24 (shown level 25) is slot 4: growth 0.1 + 0.3 over 5 levels; index 29 is slot 9: 0.1 + 0.5 over 10.
        Assert.Equal(3f, block.GetHpMultiplier(24), 4);
        Assert.Equal(7f, block.GetHpMultiplier(29), 4);
    }
}
