namespace Brelvik.TweenHelpers;

/// <summary>The side of the screen an element leaves to or comes in from.</summary>
public enum TweenScreenDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
