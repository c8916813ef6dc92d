using System.Numerics;
using Brelvik.Controls;

namespace Toolkit.Tests.Controls.ControlLibrary;

/// <summary>A receiver writing every hook it gets as a line ("tap 0", "swipe 0 (70, 0)", "reset").</summary>
public sealed class ReceiverLog : Controllable
{
    public List<string> Lines { get; } = new();

    public override void ResetInputs()
    {
        base.ResetInputs();
        Lines.Add("reset");
    }

    protected override void OnInputPressed(int inputId, Vector2 position, float timeStamp) => Lines.Add("press " + inputId);

    protected override void OnInputHeld(int inputId, Vector2 position, float timeStamp) => Lines.Add("held " + inputId);

    protected override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => Lines.Add("move " + inputId);

    protected override void OnInputReleased(int inputId, Vector2 position, float timeStamp) => Lines.Add("release " + inputId);

    protected override void OnTapInput(int inputId, Vector2 position, float timeStamp) => Lines.Add("tap " + inputId);

    protected override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp) => Lines.Add("doubletap " + inputId);

    protected override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp) =>
        Lines.Add("swipe " + inputId + " (" + direction.X + ", " + direction.Y + ")");

    protected override void OnAttitudeChanged(Quaternion orientation, float timeStamp) => Lines.Add("gyro");

    /// <summary>The lines that name gestures (tap, double tap, swipe), in order.</summary>
    public List<string> Gestures() => Lines.Where(l => l.StartsWith("tap") || l.StartsWith("doubletap") || l.StartsWith("swipe")).ToList();
}
