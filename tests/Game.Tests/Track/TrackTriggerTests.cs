using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Runner;
using tamsori.KLX;

namespace Game.Tests.Track;

public class TrackTriggerTests
{
    private static (PlayerPhysicsNotifier Notifier, List<PlayerBehaviour> Entries) Notifier(RunScene scene, bool once = true)
    {
        var notifier = RunScene.Trigger("Notifier", new Vector3(0f, 0f, 5f), typeof(PlayerPhysicsNotifier)).GetComponent<PlayerPhysicsNotifier>();
        notifier.m_TriggerOnce = once;
        var entries = new List<PlayerBehaviour>();
        notifier.OnPlayerEnter += entries.Add;
        return (notifier, entries);
    }

    private static void PassThrough(RunScene scene, Transform mover, float z)
    {
        mover.Position = new Vector3(0f, 0f, z);
        scene.Step();
        mover.Position = new Vector3(0f, 0f, 20f);
        scene.Step();
    }

    [Fact]
    public void AUnitLeavesThePlayerNotifierArmedForTheRunner()
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var (notifier, entries) = Notifier(scene);
        var unit = RunScene.Unit(new Vector3(0f, 0f, -20f));

        PassThrough(scene, unit.Transform, 5f);
        Assert.Empty(entries);
        Assert.True(notifier.m_CanBeTriggered);

        PassThrough(scene, scene.Player.Transform, 5f);
        Assert.Equal(new[] { scene.Player }, entries);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ThePlayerNotifierFiresOnceUnlessToldOtherwise(bool once, int expected)
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var (_, entries) = Notifier(scene, once);

        PassThrough(scene, scene.Player.Transform, 5f);
        PassThrough(scene, scene.Player.Transform, 5f);

        Assert.Equal(expected, entries.Count);
    }

    [Fact]
    public void TheFinishLineWinsWhenTheRunnerCrossesIt()
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var line = RunScene.Trigger("FinishLine", new Vector3(0f, 0f, 5f), typeof(PlayerPhysicsNotifier));
        line.SetActive(false);
        line.AddComponent<FinishLineBehaviour>().m_PlayerPhysicsNotifier = line.GetComponent<PlayerPhysicsNotifier>();
        line.SetActive(true);
        scene.Enter(State.INGAME);

        PassThrough(scene, scene.Player.Transform, 5f);

        Assert.Equal(State.WIN, scene.Game.CurrentState);
        Assert.Equal(4, scene.Record.Level);
    }

    [Fact]
    public void AReceiverWithoutNotifierIsReported()
    {
        using var log = new Engine.Testing.TestLog();
        using var scene = new RunScene(savedLevel: 3).Start();

        new GameObject("Orphan").AddComponent<FinishLineBehaviour>();

        Assert.True(log.Contains(LogSeverity.Error, "no player notifier"));
    }

    [Fact]
    public void TheFinalFlagTurnsOnceForTheWholeCrowd()
    {
        using var scene = new RunScene(savedLevel: 3).Start();
        var zone = RunScene.Trigger("Flag", new Vector3(0f, 0f, 5f));
        zone.SetActive(false);
        var flag = zone.AddComponent<FinalFlagActivator>();
        flag.m_FlagCube = new GameObject("Cube");
        flag.m_FlagCircle = new GameObject("Circle");
        flag.m_FlagCircle.SetActive(false);
        zone.SetActive(true);
        var first = RunScene.Unit(new Vector3(0f, 0f, -20f));
        var second = RunScene.Unit(new Vector3(0f, 0f, -20f));

        PassThrough(scene, first.Transform, 5f);
        flag.m_FlagCube.SetActive(true);
        PassThrough(scene, second.Transform, 5f);

        Assert.True(flag.m_IsTrigger);
        Assert.True(flag.m_FlagCube.ActiveSelf);
        Assert.True(flag.m_FlagCircle.ActiveSelf);
    }
}
