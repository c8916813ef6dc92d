/*
 * Drives the demo scenes through their own callbacks, through simulated touches and through a
 * queued recording, then reads the texts, counters and markers they leave. Load, Find, the input
 * and the world come from the DemoScene base, and a scene must be loaded before its demo can be
 * found. Touch and PlayBack feed the same press, move and release by two routes, so one theory can
 * hold both to the same result.
 */
using System.Numerics;
using Brelvik.Controls;
using Brelvik.Controls.Demo;
using Brelvik.Widgets;
using Content.Demos;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>The control-library, input-recorder and counting-text demos, worked through their scenes.</summary>
public class InputDemoTests : DemoScene
{
    [Fact]
    public void HeldLocksShowLockedUntilTheLastOneIsReleased()
    {
        Load(DemoScenes.ControlLibrary);
        var demo = Find<ControlLibDemo>();
        demo.OnControlStartedToggleChanged(true);

        // Two locks are held at once: releasing A leaves B, so the text must still say locked, and
        // it changes only after B goes too.
        demo.SetLockA(true);
        demo.SetLockB(true);
        m_World.Step();
        Assert.Equal(ControlLibDemo.LOCKED_TEXT, demo.m_DebugText.Text);
        demo.SetLockA(false);
        m_World.Step();
        Assert.Equal(ControlLibDemo.LOCKED_TEXT, demo.m_DebugText.Text);

        demo.SetLockB(false);
        m_Input.Touch(0, new Vector2(300f, 400f));
        m_World.Step(2);
        Assert.StartsWith("[0] IPos=", demo.m_DebugText.Text);
        m_Input.Release(0);
    }

    [Fact]
    public void ASwipeDistanceIsStoredSquaredAndShownWithTwoDecimals()
    {
        Load(DemoScenes.ControlLibrary);
        var demo = Find<ControlLibDemo>();

        demo.OnSwipeCmDistanceChanged(1.5f);
        demo.OnSwipeTimeChanged(0.4f);

        // Stored as 1.5 × 1.5 = 2.25, which a float holds exactly, so no tolerance is needed. The
        // label still shows the unsquared 1.50.
        Assert.Equal(2.25f, demo.m_SwipeMinCmDistanceSqr);
        // Formatted here under the running culture, so the decimal separator matches whatever the
        // demo printed.
        Assert.Equal(string.Format("Swipe Min Dist: {0:0.00}cm", 1.5f), demo.m_DistanceText.Text);
        Assert.Equal(string.Format("Swipe Max Time: {0:0.00}s", 0.4f), demo.m_TimeText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATouchLiveOrPlayedBackLeavesAGreenPressSmallMovesAndARedReleaseThatFadeOut(bool playedBack)
    {
        Load(DemoScenes.InputRecorder);
        var template = Find<InputRecorderDemo>().m_PressFeedbackTemplate.Transform.LocalScale;

        if (playedBack)
            PlayBack(new Vector2(300f, 400f), new Vector2(340f, 420f));
        else
            Touch(new Vector2(300f, 400f), new Vector2(340f, 420f));
        var markers = new List<SpriteRenderer>();
        World.Current.FindAll(markers);

        // Markers are told apart by colour and scale: green at template size for the press, the
        // template times MOVE_MARKER_SCALE for moves, and red for the release.
        Assert.Contains(markers, m => m.Color.G > 0.5f && m.Color.R < 0.1f && m.Transform.LocalScale == template);
        Assert.Contains(markers, m => m.Transform.LocalScale == template * InputRecorderDemo.MOVE_MARKER_SCALE);
        Assert.Contains(markers, m => m.Color.R > 0.5f && m.Color.G < 0.1f);
        Assert.All(markers, m => Assert.InRange(m.Color.A, 0.8f, 1f));
        // Just after the touch the alphas are still at least 0.8; 1.1 seconds later the markers
        // must be gone, not merely transparent.
        m_World.StepSeconds(1.1f);
        markers.Clear();
        World.Current.FindAll(markers);
        Assert.Empty(markers);
    }

    private void Touch(Vector2 press, Vector2 move)
    {
        m_Input.Touch(0, press);
        // A step after each change puts press, move and release in separate frames; without it the
        // later state would overwrite the earlier one.
        m_World.Step();
        m_Input.Touch(0, move);
        m_World.Step();
        m_Input.Release(0);
        m_World.Step();
    }

    private void PlayBack(Vector2 press, Vector2 move)
    {
        var session = new Queue<InputRecorderController.InputData>();
        session.Enqueue(Event(0f, InputRecorderController.InputEvent.Pressed, press, Vector2.Zero));
        // The delta is measured from the press: (340, 420) minus (300, 400) gives (40, 20).
        session.Enqueue(Event(0.02f, InputRecorderController.InputEvent.Moved, move, move - press));
        session.Enqueue(Event(0.04f, InputRecorderController.InputEvent.Released, move, Vector2.Zero));
        RecordedInputPlaybackController.StartSession(session);
        // Several steps are needed because the events carry times, the last at 0.04 seconds.
        m_World.Step(4);
    }

    private static InputRecorderController.InputData Event(float time, InputRecorderController.InputEvent kind, Vector2 position, Vector2 delta) =>
        new(time, 0, position, (int)kind, delta, false);

    [Fact]
    public void CountingToATextThatIsNotANumberIsLoggedAndKeepsTheCounter()
    {
        Load(DemoScenes.CountingText);
        var demo = Find<DEMO_CountingText>();
        Assert.Equal(50, demo.m_CountingText.Value);

        using var log = new TestLog();
        // Sets the text without raising the change event, so Go is what meets the unreadable
        // number and the log holds a single error.
        demo.m_TargetValue.SetTextWithoutNotify("lots");
        demo.Go();
        m_World.Step(10);
        Assert.Equal(50, demo.m_CountingText.Value);
        Assert.Single(log.Messages(LogSeverity.Error));

        demo.m_TargetValue.Text = "80";
        demo.m_Duration.Value = 0.5f;
        demo.Go();
        // Slightly longer than the 0.5 second duration, so the count has reached its target.
        m_World.StepSeconds(0.6f);
        Assert.Equal(80, demo.m_CountingText.Value);
        // The # drops a leading zero, so 0.5 reads as .5s, with the culture's own separator.
        Assert.Equal(0.5f.ToString("#.0s"), demo.m_DurationText.Text);
    }
}
