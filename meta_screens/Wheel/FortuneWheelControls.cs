using System.Numerics;
using Brelvik.Controls;

namespace Brelvik.Wheel;

/// <summary>The wheel's input receiver: touch moves and releases become two class-wide events, in screen pixels.</summary>
public class FortuneWheelControls : Controllable
{
    public static event Action<Vector2, Vector2> OnMove;
    public static event Action<Vector2> OnRelease;

    protected override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => OnMove?.Invoke(position, delta);

    protected override void OnInputReleased(int inputId, Vector2 position, float timeStamp) => OnRelease?.Invoke(position);

    protected override void OnInputPressed(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp)
    {
    }

    protected override void OnAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }
}
