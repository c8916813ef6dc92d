using System.Numerics;

namespace Brelvik.Controls;

/// <summary>A receiver of per-finger input. Positions and deltas are screen pixels; time stamps are seconds.</summary>
public interface IControllable
{
    void ResetInputs();

    void NotifyInputPressed(int inputId, Vector2 position, float timeStamp);

    void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp);

    void NotifyInputHeld(int inputId, Vector2 position, float timeStamp);

    void NotifyInputReleased(int inputId, Vector2 position, float timeStamp);

    void NotifyAttitudeChanged(Quaternion orientation, float timeStamp);
}
