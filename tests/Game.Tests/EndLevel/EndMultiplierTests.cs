using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Runner;
using tamsori.KLX;

namespace Game.Tests.EndLevel;

public class EndMultiplierTests
{
    private static string Label(MultiplierGroup group, int platform) => group.m_PlatformText[platform].Text;

    [Fact]
    public void PlatformsAreLabelledAlongTheTrackWithAChestOnEveryTenth()
    {
        using var scene = new MiniGameScene();
        var groups = scene.Platforms.m_Group;

        Assert.Equal("X1.1", Label(groups[0], 0));
        Assert.Equal("X2.0", Label(groups[0], 9));
        Assert.Equal("X3.0", Label(groups[1], 9));
        Assert.Equal(30, groups[2].m_MaterialParts[9].MultiplierId);
        Assert.True(groups[0].m_ChestCloseView.ActiveSelf);
        Assert.True(groups[1].m_GoldenChestCloseView.ActiveSelf);
        Assert.Equal(95f, scene.Platforms.DistanceNextChestToUnlock);
    }

    [Fact]
    public void AnOpenedChestShowsAsOpenedAndMovesTheNextChestAway()
    {
        using var scene = new MiniGameScene(configure: _ => Save.Store(new Data { Level = 4, ChestUnlocked = 1 }, Save.KEYNAME));
        var first = scene.Platforms.m_Group[0];

        Assert.False(first.m_ChestCloseView.ActiveSelf);
        Assert.False(first.m_Projector.GameObject.ActiveSelf);
        Assert.True(first.m_ChestMultiplier.GameObject.ActiveSelf);
        Assert.Equal(195f, scene.Platforms.DistanceNextChestToUnlock);
    }

    [Theory]
    [InlineData(2, 3, new[] { 1, 2, 5, 8, 11 }, new[] { 0, 3, 4, 6, 7, 9, 10 })]
    [InlineData(1, 3, new[] { 0, 3, 6, 9 }, new[] { 1, 2, 4, 5 })]
    [InlineData(2, 0, new[] { 1 }, new[] { 0, 2, 3, 4 })]
    public void GoldenChestsFollowTheirRepetition(int start, int repetition, int[] golden, int[] plain)
    {
        using var scene = new RunScene().Start();
        var controller = new GameObject("Platforms").AddComponent<EndMultiplierController>();
        controller.m_StartGoldenChest = start;
        controller.m_GoldenChestRepetition = repetition;

        Assert.All(golden, id => Assert.True(controller.IsGolden(id), "group " + id));
        Assert.All(plain, id => Assert.False(controller.IsGolden(id), "group " + id));
    }

    [Fact]
    public void ALandingPaysTheRunsCoinsTimesThePlatformsExtraAndKeepsTheBestDistance()
    {
        using var scene = new MiniGameScene();
        scene.Run.Library.CreditRunCoins(120);
        scene.Run.Enter(State.END_LEVEL_MINIGAME);
        var coins = scene.Record.Coins;

        scene.Platforms.OnPlatformReached(7, 65f);
        scene.Run.StepSeconds(0.45f);
        Assert.Equal(coins, scene.Record.Coins);
        scene.Run.StepSeconds(0.1f);
        Assert.Equal(coins + 84, scene.Record.Coins);
        Assert.Equal(State.END_LEVEL_MINIGAME, scene.Run.Game.CurrentState);
        scene.Run.StepSeconds(0.5f);

        Assert.Equal(State.WIN, scene.Run.Game.CurrentState);
        Assert.Equal(65f, scene.Record.BestDistanceScore);
        Assert.Equal(new Vector3(0f, 0f, 65f), scene.Platforms.m_BestScore.Transform.LocalPosition);
        Assert.Equal("best <br>65.0m", scene.Platforms.m_BestScore.m_BestScoreText.Text);
        Assert.Equal(0, scene.Record.ChestUnlocked);
    }

    [Fact]
    public void AShorterThrowKeepsTheBestDistance()
    {
        using var scene = new MiniGameScene(configure: _ => Save.Store(new Data { Level = 4, BestDistanceScore = 65f }, Save.KEYNAME));
        Assert.Equal(new Vector3(0f, 0f, 65f), scene.Platforms.m_BestScore.Transform.LocalPosition);

        scene.Platforms.OnPlatformReached(6, 60f);

        Assert.Equal(65f, scene.Record.BestDistanceScore);
    }

    [Fact]
    public void ALandingOnATenthPlatformOpensTheNextChest()
    {
        using var scene = new MiniGameScene();
        scene.Run.Library.CreditRunCoins(100);
        scene.Run.Enter(State.END_LEVEL_MINIGAME);
        var coins = scene.Record.Coins;

        scene.Platforms.OnPlatformReached(10, 93f);
        Assert.Equal(coins + 500, scene.Record.Coins);
        Assert.Equal(1, scene.Record.ChestUnlocked);
        scene.Run.StepSeconds(0.95f);
        Assert.Equal(coins + 500, scene.Record.Coins);
        scene.Run.StepSeconds(0.1f);
        Assert.Equal(coins + 600, scene.Record.Coins);
        scene.Run.StepSeconds(0.4f);
        Assert.Equal(State.END_LEVEL_MINIGAME, scene.Run.Game.CurrentState);
        scene.Run.StepSeconds(0.1f);

        Assert.Equal(State.WIN, scene.Run.Game.CurrentState);
    }

    [Fact]
    public void ATenthPlatformWithoutItsChestOnTheTrackOpensNoChestAndSkipsNone()
    {
        using var scene = new MiniGameScene(configure: _ => Save.Store(new Data { Level = 4, ChestUnlocked = 5 }, Save.KEYNAME));
        var coins = scene.Record.Coins;

        scene.Platforms.OnPlatformReached(10, 93f);

        Assert.Equal(5, scene.Record.ChestUnlocked);
        Assert.Equal(coins, scene.Record.Coins);
    }

    [Fact]
    public void TheGroupLeftBehindMovesAheadWithTheNextLabels()
    {
        using var scene = new MiniGameScene();
        var groups = scene.Platforms.m_Group;
        var start = groups[0].Transform.Position;

        scene.Platforms.RebuildMultiplierGroup();
        Assert.Equal(start, groups[0].Transform.Position);
        scene.Platforms.RebuildMultiplierGroup();

        Assert.Equal(groups[2].EndPosition - new Vector3(0f, 0f, 100f), groups[2].Transform.Position);
        Assert.Equal(groups[2].EndPosition, groups[0].Transform.Position);
        Assert.Equal("X4.1", Label(groups[0], 0));
        Assert.Equal("X5.0", Label(groups[0], 9));
        Assert.Equal(1, scene.Platforms.m_GroupId);
    }
}
