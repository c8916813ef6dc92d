using Brelvik.Templates.Core;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

public class GameManagerTests
{
    [Fact]
    public void A_first_launch_starts_the_run_by_itself_without_a_menu_first()
    {
        using var scene = new FlowScene().Start();
        var changes = new List<(State State, State Previous)>();
        scene.Game.OnStateChanged += s => changes.Add((s, scene.Game.PreviousState));

        scene.World.StepSeconds(0.25f);
        Assert.Empty(changes);
        scene.World.StepSeconds(0.1f);

        Assert.Equal([(State.INGAME, State.MENU)], changes);
        Assert.True(scene.Game.CanPlay);
    }

    [Fact]
    public void A_later_launch_opens_on_the_menu_and_stores_the_intro_as_seen()
    {
        using var scene = new FlowScene(savedLevel: 3).Start();
        var changes = new List<State>();
        scene.Game.OnStateChanged += changes.Add;

        scene.World.Step();

        Assert.Equal([State.MENU], changes);
        Assert.True(FlowScene.Stored().IntroScene);
        Assert.Equal(3, FlowScene.Stored().Level);
    }

    [Fact]
    public void The_main_scene_starts_at_normal_speed_whatever_scale_the_last_scene_left()
    {
        using var scene = new FlowScene(savedLevel: 3);
        Engine.Time.TimeScale = 0.6f;

        scene.Start().World.Step();

        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void Winning_announces_the_old_level_then_stores_the_next_one()
    {
        using var scene = new FlowScene(savedLevel: 5).Start();
        scene.World.Step();
        scene.Game.InGame();
        int? levelDuringWin = null;
        scene.Game.OnStateChanged += s => levelDuringWin ??= s == State.WIN ? scene.Record.Level : null;

        scene.Game.Win();

        Assert.Equal(5, levelDuringWin);
        Assert.Equal(6, FlowScene.Stored().Level);
        Assert.False(scene.Game.CanPlay);
        Assert.True(scene.Game.HasWon);
    }

    [Fact]
    public void Losing_keeps_the_level_and_stores_the_record()
    {
        using var scene = new FlowScene(savedLevel: 2).Start();
        scene.World.Step();
        scene.Game.InGame();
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
    public void The_stores_at_the_start_and_at_a_runs_end_stamp_the_record_with_the_running_version(State end)
    {
        var version = Engine.Application.Version;
        try
        {
            using var scene = new FlowScene(savedLevel: 3);
            Engine.Application.Version = "2.4.0";
            scene.Start().World.Step();
            Assert.Equal("2.4.0", FlowScene.Stored().Version);

            Engine.Application.Version = "2.5.0";
            scene.Game.InGame();
            Action leave = end switch { State.WIN => () => scene.Game.Win(), State.LOSE => scene.Game.Lose, _ => scene.Game.InMenu };
            leave();

            Assert.Equal((end, "2.5.0"), (scene.Game.CurrentState, FlowScene.Stored().Version));
        }
        finally
        {
            Engine.Application.Version = version;
        }
    }

    [Theory]
    [InlineData(4, "A")]
    [InlineData(5, null)]
    [InlineData(9, "B")]
    [InlineData(19, "C")]
    [InlineData(49, "D")]
    [InlineData(99, "E")]
    [InlineData(100, null)]
    public void Quality_user_groups_follow_the_level_just_won(int levelWon, string group) =>
        Assert.Equal(group, GameManager.QualityUserGroup(levelWon));
}
