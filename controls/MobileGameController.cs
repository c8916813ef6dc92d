using Engine;

namespace Brelvik.Controls;

/// <summary>The touch screen as an input source (on desktop the left mouse button is finger 0).</summary>
public class MobileGameController : BaseGameController
{
    public override void ManualUpdate()
    {
        var manager = ControlManager.Instance;
        var time = Time.RealtimeSinceStartup;
        var count = Input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Ended:
                case TouchPhase.Cancelled:
                    manager.NotifyInputReleased(touch.FingerId, touch.Position, time);
                    break;
                case TouchPhase.Began:
                    manager.NotifyInputPressed(touch.FingerId, touch.Position, time);
                    break;
                case TouchPhase.Stationary:
                    manager.NotifyInputHeld(touch.FingerId, touch.Position, time);
                    break;
                case TouchPhase.Moved:
                    manager.NotifyInputMoved(touch.FingerId, touch.Position, touch.DeltaPosition, time);
                    break;
            }
        }
        NotifyAttitude(time);
    }
}
