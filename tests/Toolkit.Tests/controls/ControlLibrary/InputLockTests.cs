using System.Numerics;
using Brelvik.Controls;
using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.Controls.ControlLibrary;

public class InputLockTests : IDisposable
{
    private readonly ControlsScene m_Scene = new();
    private readonly ReceiverLog m_Receiver = new();

    public InputLockTests()
    {
        ControlsScene.Manager.AddControllable(m_Receiver);
        m_Receiver.Lines.Clear();
    }

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void FirstLockResetsAndStopsRaycastsLastReleaseRestores()
    {
        var mainUI = new GameObject("MainUI");
        ControlsScene.Manager.SetMainUIObject(mainUI);
        var group = mainUI.GetComponent<CanvasGroup>();
        Assert.NotNull(group);

        ControlsScene.Manager.AddLock("A");
        Assert.Equal(["reset"], m_Receiver.Lines);
        Assert.False(group.BlocksRaycasts);

        ControlsScene.Manager.AddLock("B");
        Assert.Single(m_Receiver.Lines);

        ControlsScene.Manager.ReleaseLock("A");
        Assert.True(ControlsScene.Manager.Locked);
        Assert.False(group.BlocksRaycasts);

        ControlsScene.Manager.ReleaseLock("B");
        Assert.False(ControlsScene.Manager.Locked);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void HoldingANameTwiceIsHoldingItOnce()
    {
        ControlsScene.Manager.AddLock("A");
        ControlsScene.Manager.AddLock("A");
        ControlsScene.Manager.ReleaseLock("A");
        Assert.False(ControlsScene.Manager.Locked);

        ControlsScene.Manager.ReleaseLock("never held");
        Assert.False(ControlsScene.Manager.Locked);
    }

    [Fact]
    public void NotificationsAndResetsAreDroppedWhileLocked()
    {
        ControlsScene.Manager.AddLock("A");
        m_Receiver.Lines.Clear();

        ControlsScene.Manager.NotifyInputPressed(0, Vector2.Zero, 0f);
        ControlsScene.Manager.NotifyInputMoved(0, Vector2.One, Vector2.One, 0f);
        ControlsScene.Manager.NotifyInputHeld(0, Vector2.One, 0f);
        ControlsScene.Manager.NotifyInputReleased(0, Vector2.One, 0f);
        ControlsScene.Manager.NotifyAttitudeChanged(Quaternion.Identity, 0f);
        ControlsScene.Manager.ResetInputs();

        Assert.Empty(m_Receiver.Lines);
    }

    [Fact]
    public void FingerHeldThroughALockIsIgnoredUntilPressedAgain()
    {
        var controls = m_Scene.World.Object("controls", typeof(ControlsManager));
        var events = new List<string>();
        Action<Vector2> press = _ => events.Add("press");
        Action<Vector2, Vector2> move = (_, _) => events.Add("move");
        Action reset = () => events.Add("reset");
        SimpleGameControls.OnPress += press;
        SimpleGameControls.OnMove += move;
        SimpleGameControls.OnReset += reset;
        try
        {
            m_Scene.Fingers.Touch(0, new Vector2(100f, 100f));
            m_Scene.World.Step();
            ControlsScene.Manager.AddLock("A");
            m_Scene.Fingers.Touch(0, new Vector2(120f, 100f));
            m_Scene.World.Step();
            ControlsScene.Manager.ReleaseLock("A");
            m_Scene.Fingers.Touch(0, new Vector2(140f, 100f));
            m_Scene.World.Step();
            Assert.Equal(["press", "reset"], events);

            m_Scene.Fingers.Release(0);
            m_Scene.World.Step();
            m_Scene.Fingers.Touch(0, new Vector2(100f, 100f));
            m_Scene.World.Step();
            Assert.Equal(["press", "reset", "press"], events);
        }
        finally
        {
            SimpleGameControls.OnPress -= press;
            SimpleGameControls.OnMove -= move;
            SimpleGameControls.OnReset -= reset;
            EngineObject.Destroy(controls);
        }
    }
}
