/*
 * Puts a camera manager and its rig through menu and run in a small stepped world, and checks the
 * rig's pose and whether its follow component is on. Each test builds a CameraScene, which is
 * already one frame old when the constructor returns, then switches state on the game manager and
 * steps time. The saved level picks the opening: with 0 the run starts by itself, with 3 the scene
 * waits on the menu. Two poses recur: the menu's at (0, 12, -5) tilted 70 degrees, and the run's
 * at (0, 11, -10) tilted 30.
 */
using System.Numerics;
using Brelvik.Core.Commons;
using Brelvik.Widgets;
using Engine;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.GameCamera;

public class CameraManagerTests
{
    private sealed class CameraScene : IDisposable
    {
        public CameraScene(int savedLevel)
        {
            Scene = new FlowScene(savedLevel);
            var player = new GameObject("Player");
            player.Transform.SetParent(Scene.Managers.Transform, false);
            var rig = new GameObject("Rig");
            rig.Transform.SetParent(Scene.Managers.Transform, false);
            // The rig is built in the run pose. It has to stand there before the scene starts,
            // since this position becomes the follow offset that the run pose later returns to.
            rig.Transform.LocalPosition = new Vector3(0f, 11f, -10f);
            rig.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            Follow = rig.AddComponent<FollowTransform>();
            Follow.m_Target = player.Transform;
            Follow.m_UpdateType = UpdateType.Manual;
            Manager = Scene.Add<CameraManager>();
            Manager.m_FollowTransform = Follow;
            // Activation comes last so that the creation hooks find the follow, its target and the
            // manager already wired; the step then runs the first frame.
            Scene.Start().World.Step();
        }

        public FlowScene Scene { get; }
        public FollowTransform Follow { get; }
        public CameraManager Manager { get; }
        public Transform Rig => Follow.Transform;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void OpeningOnTheMenuTiltsOntoTheGridThenGlidesIntoTheRunPoseAtPlay()
    {
        using var camera = new CameraScene(savedLevel: 3);
        Assert.Equal(new Vector3(0f, 12f, -5f), camera.Rig.LocalPosition);
        Assert.Equal(new Vector3(0f, 11f, -10f), camera.Follow.OffsetPosition);
        Assert.False(camera.Follow.Enabled);

        // The two samples bracket the opening tilt: 15 degrees at 1.4 s, and the full 70 by 2.05
        // s.
        camera.Scene.World.StepSeconds(1.4f);
        Assert.Equal(15f, camera.Rig.LocalEulerAngles.X, 1);
        camera.Scene.World.StepSeconds(0.65f);
        Assert.Equal(70f, camera.Rig.LocalEulerAngles.X, 1);

        camera.Scene.Game.InGame();
        // Halfway through the glide the follow must still be off; it comes back on only by 1.05 s,
        // with the rig in the run pose.
        camera.Scene.World.StepSeconds(0.5f);
        Assert.False(camera.Follow.Enabled);
        camera.Scene.World.StepSeconds(0.55f);

        AssertClose(new Vector3(0f, 11f, -10f), camera.Rig.LocalPosition);
        Assert.Equal(30f, camera.Rig.LocalEulerAngles.X, 1);
        Assert.True(camera.Follow.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryReturnToTheMenuPutsTheRigBackInTheMenuPose(int savedLevel)
    {
        using var camera = new CameraScene(savedLevel);
        // Two seconds outlast either opening. From level 0 the run is then already under way,
        // while level 3 needs its run started by hand.
        camera.Scene.World.StepSeconds(2f);
        if (savedLevel > 0)
        {
            camera.Scene.Game.InGame();
            camera.Scene.World.StepSeconds(1.1f);
        }
        Assert.True(camera.Follow.Enabled);
        // Puts the rig far down the track, so the menu pose checked below can only come from the
        // return itself. No frame is stepped before those checks: the return is immediate, unlike
        // the opening tilt.
        camera.Rig.LocalPosition = new Vector3(0f, 11f, 60f);

        camera.Scene.Game.InMenu();
        Assert.False(camera.Follow.Enabled);
        Assert.Equal(new Vector3(0f, 12f, -5f), camera.Rig.LocalPosition);
        Assert.Equal(70f, camera.Rig.LocalEulerAngles.X, 1);

        camera.Scene.Game.InGame();
        camera.Scene.World.StepSeconds(1.05f);
        AssertClose(new Vector3(0f, 11f, -10f), camera.Rig.LocalPosition);
        Assert.Equal(30f, camera.Rig.LocalEulerAngles.X, 1);
        Assert.True(camera.Follow.Enabled);
    }

    [Fact]
    public void ARunStartedWhileFollowingLeavesTheRigAlone()
    {
        using var camera = new CameraScene(savedLevel: 0);
        camera.Scene.World.StepSeconds(2f);
        // A position that belongs to neither pose. Had InGame started a glide, 1.5 s would be
        // enough to carry the rig to (0, 11, -10).
        camera.Rig.LocalPosition = new Vector3(0f, 5f, 0f);

        camera.Scene.Game.InGame();
        camera.Scene.World.StepSeconds(1.5f);

        Assert.Equal(new Vector3(0f, 5f, 0f), camera.Rig.LocalPosition);
    }

    [Fact]
    public void TheRigStepsOnlyWhileItsFollowComponentIsOn()
    {
        using var camera = new CameraScene(savedLevel: 3);
        var menuPose = camera.Rig.Position;

        // On the menu the follow is off, so this call must leave the rig where it is; the same
        // call moves it once the follow is enabled.
        camera.Manager.ManualUpdate();
        Assert.Equal(menuPose, camera.Rig.Position);
        camera.Manager.EnableFollowTransform();
        camera.Manager.ManualUpdate();

        Assert.NotEqual(menuPose, camera.Rig.Position);
    }

    [Fact]
    public void OnlyTheEnablersOfTheAnnouncedCameraTypeHaveTheirCameraOn()
    {
        using var camera = new CameraScene(savedLevel: 3);
        var merge = Enabler(CameraType.RankUnitMerge);
        var win = Enabler(CameraType.Win);
        // Gives the two new enablers a frame before their cameras are expected to be off.
        camera.Scene.World.Step();
        Assert.False(merge.m_VirtualCamera.Enabled || win.m_VirtualCamera.Enabled);

        camera.Manager.ChangeCameraType(CameraType.Win);
        Assert.Equal((false, true), (merge.m_VirtualCamera.Enabled, win.m_VirtualCamera.Enabled));
        camera.Manager.ChangeCameraType(CameraType.None);

        Assert.False(merge.m_VirtualCamera.Enabled || win.m_VirtualCamera.Enabled);
    }

    private static CameraTypeEnabler Enabler(CameraType type)
    {
        var go = new GameObject("VirtualCamera_" + type);
        var enabler = go.AddComponent<CameraTypeEnabler>();
        enabler.m_VirtualCamera = go.AddComponent<VirtualCamera>();
        enabler.m_CameraType = type;
        return enabler;
    }

    /// <summary>
    /// The glide ends on computed floats, so positions within a thousandth of a unit count as
    /// equal.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual}");
}
