namespace Brelvik.Tweeners;

public partial class Tweener
{
    /// <summary>What the tweener animates.</summary>
    public enum Type
    {
        Translate = 0,
        Rotate = 1,
        Scale = 2,
        Color = 3,
        Fill = 4,
        Gradient = 5,
        Path = 6,
    }

    /// <summary>Whether positions and rotations are world or local ones.</summary>
    public enum Space
    {
        Local = 0,
        Global = 1,
    }

    public enum StartBehaviour
    {
        OnCreate = 0,
        OnEnabled = 1,
        /// <summary>On the "OnShow" message broadcast by the screen holding the tweener.</summary>
        OnShow = 2,
        Manual = 3,
    }

    /// <summary>When the tweener stops by itself; it always stops when destroyed.</summary>
    public enum StopBehaviour
    {
        OnDestroyed = 0,
        OnDisabled = 1,
        /// <summary>On the "OnHide" message broadcast by the screen holding the tweener.</summary>
        OnHide = 2,
    }
}
