using System.Numerics;
using Engine;

namespace Brelvik.Controls;

/// <summary>The mouse as an input source: the left button is input 0 (moves every held frame), the right button input 1 (held at its press point).</summary>
public class PCGameController : BaseGameController
{
    private Vector2 m_LastPos;
    private Vector2 m_RightButtonPressedPos;

    public override void ManualUpdate()
    {
        var manager = ControlManager.Instance;
        var time = Time.RealtimeSinceStartup;
        var position = Input.MousePosition;

        if (Input.GetMouseButtonDown(0))
        {
            m_LastPos = position;
            manager.NotifyInputPressed(0, position, time);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            manager.NotifyInputReleased(0, position, time);
        }
        else if (Input.GetMouseButton(0))
        {
            manager.NotifyInputMoved(0, position, position - m_LastPos, time);
            m_LastPos = position;
        }

        if (Input.GetMouseButtonDown(1))
        {
            m_RightButtonPressedPos = position;
            manager.NotifyInputPressed(1, position, time);
        }
        else if (Input.GetMouseButtonUp(1))
        {
            manager.NotifyInputReleased(1, position, time);
        }
        else if (Input.GetMouseButton(1))
        {
            manager.NotifyInputHeld(1, m_RightButtonPressedPos, time);
        }

        NotifyAttitude(time);
    }
}
