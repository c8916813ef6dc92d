using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Blocks;
using Game.Tests.Runner;
using tamsori.KLX;

namespace Game.Tests.EndLevel;

public class EndLevelTriggerTests
{
    private static RunScene Run()
    {
        var scene = new RunScene(savedLevel: 4).Start();
        scene.Player.m_MoveLateral.m_Camera = new GameObject("Camera").AddComponent<Camera>();
        scene.Enter(State.INGAME);
        return scene;
    }

    [Fact]
    public void TheRunnerReachingTheEndOpensTheMiniGameAfterAPreviewCentredOnTheTrack()
    {
        using var scene = Run();
        var states = new List<State>();
        scene.Game.OnStateChanged += states.Add;
        RunScene.Trigger("End", new Vector3(0f, 0f, 3f), typeof(EndLevelTrigger));
        scene.Player.Lateral.m_TargetPosition = 2f;
        scene.Step();
        scene.Player.LockMove(true);
        scene.Player.Transform.Position = new Vector3(2f, 0f, 3f);
        scene.Crowd.m_zOffset = 1f;

        scene.Step();
        Assert.Equal(new[] { State.END_LEVEL_MINIGAME_PREVIEW }, states);
        scene.StepSeconds(0.8f);
        Assert.Equal(0f, scene.Player.Transform.Position.X, 3);
        Assert.Equal(0f, scene.Crowd.m_zOffset, 3);
        Assert.False(scene.Player.m_CanMove);

        scene.StepSeconds(0.25f);
        Assert.Equal(new[] { State.END_LEVEL_MINIGAME_PREVIEW, State.END_LEVEL_MINIGAME }, states);
    }

    [Fact]
    public void EveryUnitOfTheCrowdPassingStartsTheSequenceOnlyOnce()
    {
        using var scene = Run();
        var previews = 0;
        scene.Game.OnStateChanged += s => previews += s == State.END_LEVEL_MINIGAME_PREVIEW ? 1 : 0;
        RunScene.Trigger("End", new Vector3(0f, 0f, 30f), typeof(EndLevelTrigger));
        var units = new[] { RunScene.Unit(new Vector3(-1f, 0f, 30f)), RunScene.Unit(new Vector3(1f, 0f, 28f)) };

        scene.Step();
        units[1].Transform.Position = new Vector3(1f, 0f, 30f);
        scene.Step();
        scene.StepSeconds(1.5f);

        Assert.Equal(1, previews);
        Assert.Equal(State.END_LEVEL_MINIGAME, scene.Game.CurrentState);
    }

    [Fact]
    public void TheBossCameraSlowsTheRunnerOnceAndReframesTheCamera()
    {
        using var scene = Run();
        var rig = new GameObject("Rig").AddComponent<Brelvik.Widgets.FollowTransform>();
        rig.m_OffsetPosition = new Vector3(0f, 11f, -10f);
        rig.m_SmoothPosition = 0.1f;
        var trigger = RunScene.Trigger("BossCamera", new Vector3(0f, 0f, 40f));
        trigger.SetActive(false);
        var controller = trigger.AddComponent<EndBossCameraController>();
        controller.m_StartBossTransition = new EndBossCameraController.CameraTransition { Position = new Vector3(0f, 12f, -13f), SmoothFollow = 0.5f, Delay = 0f };
        controller.m_SpeedInFrontOfBoss = 2f;
        trigger.SetActive(true);
        scene.Step();
        controller.m_FollowTransform = rig;

        scene.StepSeconds(6f);
        Assert.Equal(2f, scene.Player.m_MoveForward.m_ForwardSpeed);
        Assert.Equal(new Vector3(0f, 12f, -13f), rig.m_OffsetPosition);
        Assert.Equal(0.5f, rig.m_SmoothPosition);

        EngineObject.DestroyImmediate(trigger);
        Assert.Equal(new Vector3(0f, 11f, -10f), rig.m_OffsetPosition);
        Assert.Equal(0.1f, rig.m_SmoothPosition);
    }

    /// <summary>A run facing a boss, with the boss end camera in the level.</summary>
    private static (BlockScene Scene, BossBlock Boss) BossRun()
    {
        var scene = BlockScene.Create();
        var boss = scene.Spawn<BossBlock>(BlockType.Boss, 1, new Vector3(0f, 0f, 20f));
        scene.SetState(State.INGAME);
        new GameObject("BossCamera").AddComponent<EndBossCameraController>();
        scene.Step();
        return (scene, boss);
    }

    [Fact]
    public void TheBossDeathWinsAfterTheEndDelay()
    {
        var (scene, boss) = BossRun();
        using var _ = scene;

        boss.ComputeDamage(10000f);
        scene.StepSeconds(0.4f);
        Assert.Equal(State.INGAME, scene.Game.CurrentState);
        scene.StepSeconds(0.2f);

        Assert.Equal(State.WIN, scene.Game.CurrentState);
    }

    [Fact]
    public void ABossDyingAfterTheRunWasLostWinsNothing()
    {
        var (scene, boss) = BossRun();
        using var _ = scene;

        boss.ComputeDamage(10000f);
        scene.SetState(State.LOSE);
        scene.StepSeconds(1f);

        Assert.Equal(State.LOSE, scene.Game.CurrentState);
    }
}
