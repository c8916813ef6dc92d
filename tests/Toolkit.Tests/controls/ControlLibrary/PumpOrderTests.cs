using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;

namespace Toolkit.Tests.Controls.ControlLibrary;

/// <summary>The control manager's pumps run first in the frame, and only the first pump of a frame polls.</summary>
public class PumpOrderTests : IDisposable
{
    /// <summary>Writes, every frame, whether a press reached it in that frame.</summary>
    private sealed class PressReader : Behaviour
    {
        private int m_PressFrame = -1;

        public List<bool> SawPressThisFrame { get; } = new();

        protected override void OnCreate() => SimpleGameControls.OnPress += RememberPress;

        protected override void OnDestroy() => SimpleGameControls.OnPress -= RememberPress;

        protected override void OnUpdate() => SawPressThisFrame.Add(m_PressFrame == Time.FrameCount);

        private void RememberPress(Vector2 position) => m_PressFrame = Time.FrameCount;
    }

    private readonly ControlsScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void APressReachesAReaderMadeBeforeTheControlsManagerInTheFrameItHappens()
    {
        var reader = m_Scene.World.Object("reader", typeof(PressReader)).GetComponent<PressReader>();
        m_Scene.World.Object("controls", typeof(ControlsManager));
        m_Scene.World.Step();

        m_Scene.Fingers.Touch(0, new Vector2(100f, 100f));
        m_Scene.World.Step();

        Assert.Equal(new[] { false, true }, reader.SawPressThisFrame);
    }

    [Fact]
    public void AHandThatPumpsByItselfBesideTheControlsManagerGetsEachTouchOnce()
    {
        m_Scene.World.Object("controls", typeof(ControlsManager));
        var hand = m_Scene.World.Object("hand", typeof(RectTransform)).AddComponent<FollowingHandUI>();
        hand.m_SelfUpdate = true;
        hand.m_AutoActive = false;
        var log = new ReceiverLog();
        log.StartControls();
        m_Scene.World.Step();
        log.Lines.Clear();

        m_Scene.Fingers.Touch(0, new Vector2(100f, 100f));
        m_Scene.World.Step();
        ControlManager.Instance.ManualUpdate();

        Assert.Equal(new[] { "press 0" }, log.Lines);
    }
}
