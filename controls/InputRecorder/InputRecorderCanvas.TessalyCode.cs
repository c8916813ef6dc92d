namespace Brelvik.Controls;

public partial class InputRecorderCanvas
{
    /// <summary>The four screen-corner zones of the access gesture, in the order they must be pressed.</summary>
    public enum TessalyCode
    {
        TopLeft,
        TopRight,
        BottomRight,
        BottomLeft,
    }
}
