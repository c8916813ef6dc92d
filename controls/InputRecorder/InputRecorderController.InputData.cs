namespace Brelvik.Controls;

public partial class InputRecorderController
{
    /// <summary>One recorded event: seconds of game time since the recording started, finger, pixels, kind, move delta, whether pressed over UI.</summary>
    public readonly record struct InputData(float Timestamp, int Id, Vector2Input Position, int InputEvent, Vector2Input Delta, bool OnUI);
}
