/*
 * Follows the game manager from launch through menu, run, win and loss, and checks the states it
 * announces and what it stores. Each test builds a FlowScene, usually with a saved level, listens
 * to the state event where the sequence matters, and compares the live record with the stored one.
 * Without a saved level the game goes straight into a run; with one it opens on the menu.
 */
using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

public class GameManagerTests
{
    [Fact]
    public void AFirstLaunchStartsTheRunByItselfWithoutAMenuFirst()
    {
        using var scene = new FlowScene().Start();
        var changes = new List<(State State, State Previous)>();
        // The previous state is read inside the handler, so it is the one that holds at the moment
        // of the announcement.
        scene.Game.OnStateChanged += s => changes.Add((s, scene.Game.PreviousState));

        // Brackets the automatic start: nothing is announced by 0.25 s, and the run has begun by
        // 0.35 s.
        scene.World.StepSeconds(0.25f);
        Assert.Empty(changes);
        scene.World.StepSeconds(0.1f);

        Assert.Equal([(State.INGAME, State.MENU)], changes);
        Assert.True(scene.Game.CanPlay);
    }

    [Fact]
    public void ALaterLaunchOpensOnTheMenuAndStoresTheIntroAsSeen()
    {
        using var scene = new FlowScene(savedLevel: 3).Start();
        var changes = new List<State>();
        // Subscribing between activation and the first frame is early enough, as the menu is
        // announced during that frame.
        scene.Game.OnStateChanged += changes.Add;

        scene.World.Step();

        Assert.Equal([State.MENU], changes);
        Assert.True(FlowScene.Stored().IntroScene);
        Assert.Equal(3, FlowScene.Stored().Level);
    }

    [Fact]
    public void TheMainSceneStartsAtNormalSpeedWhateverScaleTheLastSceneLeft()
    {
        using var scene = new FlowScene(savedLevel: 3);
        // Set while the managers are still inactive, so the reset to 1 has to come from the
        // scene's own start.
        Engine.Time.TimeScale = 0.6f;

        scene.Start().World.Step();

        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void WinningAnnouncesTheOldLevelThenStoresTheNextOne()
    {
        using var scene = new FlowScene(savedLevel: 5).Start();
        scene.World.Step();
        scene.Game.InGame();
        int? levelDuringWin = null;
        // Stays null through other states and keeps the level seen at the first WIN: listeners
        // still read 5, although 6 is stored once Win returns.
        scene.Game.OnStateChanged += s => levelDuringWin ??= s == State.WIN ? scene.Record.Level : null;

        scene.Game.Win();

        Assert.Equal(5, levelDuringWin);
        Assert.Equal(6, FlowScene.Stored().Level);
        Assert.False(scene.Game.CanPlay);
        Assert.True(scene.Game.HasWon);
    }

    [Fact]
    public void LosingKeepsTheLevelAndStoresTheRecord()
    {
        using var scene = new FlowScene(savedLevel: 2).Start();
        scene.World.Step();
        scene.Game.InGame();
        // Changes only the live record; finding 70 in the stored copy shows that losing wrote it.
        scene.Record.Coins = 70;

        scene.Game.Lose();

        Assert.Equal(State.LOSE, scene.Game.CurrentState);
        Assert.Equal((2, 70), (FlowScene.Stored().Level, FlowScene.Stored().Coins));
        Assert.False(scene.Game.HasWon);
    }

    // The record on the device was stored by an older build; each store of the flow says which build stored it.
    [Theory]
    [InlineData(State.WIN)]
    [InlineData(State.LOSE)]
    [InlineData(State.MENU)]
    public void TheStoresAtTheStartAndAtARunsEndStampTheRecordWithTheRunningVersion(State end)
    {
        var version = Engine.Application.Version;
        try
        {
            using var scene = new FlowScene(savedLevel: 3);
            Engine.Application.Version = "2.4.0";
            scene.Start().World.Step();
            Assert.Equal("2.4.0", FlowScene.Stored().Version);

            // A second version after the first store, so the final check passes only if leaving
            // the run stores the record again.
            Engine.Application.Version = "2.5.0";
            scene.Game.InGame();
            Action leave = end switch { State.WIN => () => scene.Game.Win(), State.LOSE => scene.Game.Lose, _ => scene.Game.InMenu };
            leave();

            Assert.Equal((end, "2.5.0"), (scene.Game.CurrentState, FlowScene.Stored().Version));
        }
        finally
        {
            // The version is static and would otherwise carry over into other tests.
            Engine.Application.Version = version;
        }
    }

    /// <summary>
    /// Levels count from zero, so 4 is the fifth level. A group belongs to one exact level: 5 and
    /// 100 give null instead of keeping the group before them.
    /// </summary>
    [Theory]
    [InlineData(4, "A")]
    [InlineData(5, null)]
    [InlineData(9, "B")]
    [InlineData(19, "C")]
    [InlineData(49, "D")]
    [InlineData(99, "E")]
    [InlineData(100, null)]
    public void QualityUserGroupsFollowTheLevelJustWon(int levelWon, string group) =>
        Assert.Equal(group, GameManager.QualityUserGroup(levelWon));
}
