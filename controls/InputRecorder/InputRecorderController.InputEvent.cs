namespace Brelvik.Controls;

public partial class InputRecorderController
{
    public enum InputEvent
    {
        Held = 0,
        Moved = 1,
        Pressed = 2,
        Released = 3,
    }
}
