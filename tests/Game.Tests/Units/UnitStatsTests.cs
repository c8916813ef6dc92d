using System.Numerics;
using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitStatsTests
{
    [Theory]
    [InlineData(1f, 100f, 20f, 0.5f)]
    [InlineData(2f, 110f, 25f, 0.6f)]
    [InlineData(5f, 140f, 95f, 0.9f)]
    public void DefaultDataGivesTheLevelsStats(float level, float life, float contact, float cooldown)
    {
        using var w = new SquadWorld();
        var unit = (BaseCooldownCharacter)w.Place(CharacterType.Shooter, 0, 0, level);
        Assert.Equal(life, unit.MaxLife, 3);
        Assert.Equal(life, unit.CurrentLife, 3);
        Assert.Equal(contact, unit.m_BlockDamageOnCollision, 3);
        Assert.Equal(cooldown, unit.m_TriggerCooldown, 3);
        Assert.Equal(0f, unit.m_CurrentTriggerCooldown);
    }

    [Fact]
    public void AFractionalLevelUsesTheWholeLevelsScaleAndTheFractionInTheStats()
    {
        using var w = new SquadWorld();
        var lead = w.Place(CharacterType.Lead, 0, 0);
        lead.SetCharacterLevel(1.5f);
        Assert.Equal(105f, lead.MaxLife, 3);
        Assert.Equal(20f + (MathF.Sqrt(2f) - 1f) * 5f, lead.m_BlockDamageOnCollision, 3);
        Assert.Equal(new Vector3(0.8f), lead.VisualScaleForLevel(1.5f));
        w.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0.8f), lead.Visual.LocalScale);
    }

    [Theory]
    [InlineData(new[] { 2f }, 7f, 2f)]
    [InlineData(new float[0], 3f, 1f)]
    [InlineData(new[] { 0.8f, 1f, 1.2f }, 0.5f, 0.8f)]
    [InlineData(new[] { 0.8f, 1f, 1.2f }, 9f, 1.2f)]
    public void TheScaleTableIsClampedAtBothEnds(float[] table, float level, float expected)
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        unit.m_VisualLevelScale = table.Select(s => new Vector3(s)).ToArray();
        Assert.Equal(new Vector3(expected), unit.VisualScaleForLevel(level));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(3f, 0)]
    [InlineData(4f, 1)]
    [InlineData(7f, 2)]
    public void RankGroupsThreeLevels(float level, int rank)
    {
        using var w = new SquadWorld();
        Assert.Equal(rank, w.Place(CharacterType.Shooter, 0, 0, level).CharacterRank);
    }

    [Fact]
    public void LevelUpRaisesTheLevelAndRestoresFullLife()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0, 2f);
        var raised = 0;
        unit.OnLevelUp += () => raised++;
        unit.CurrentLife = 10f;
        unit.LevelUp();
        Assert.Equal(1, raised);
        Assert.Equal(3f, unit.CharacterLevel);
        Assert.Equal(120f, unit.CurrentLife, 3);
    }

    [Fact]
    public void TheModelFacesTheCameraInTheMenuTurnsForwardForARunAndCheersOnAWin()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var animator = unit.Visual.GameObject.AddComponent<Engine.Animator>();
        animator.AddParameter("Run", Engine.AnimatorParameterType.Bool);
        animator.AddParameter("Win", Engine.AnimatorParameterType.Bool);
        unit.m_Animators = new[] { animator };
        Assert.Equal(180f, unit.Visual.EulerAngles.Y, 1);
        w.Game.Enter(Brelvik.Templates.Core.State.INGAME);
        w.StepSeconds(0.6f);
        Assert.Equal(0f, unit.Visual.EulerAngles.Y, 1);
        Assert.True(animator.GetBool("Run"));
        w.Game.Enter(Brelvik.Templates.Core.State.WIN);
        w.StepSeconds(0.5f);
        Assert.Equal(180f, unit.Visual.EulerAngles.Y, 1);
        Assert.False(animator.GetBool("Run"));
        Assert.True(animator.GetBool("Win"));
    }
}
