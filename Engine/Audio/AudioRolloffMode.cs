namespace Engine;

/// <summary>How a 3D source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Min distance over distance, from the min distance on.</summary>
    Logarithmic,

    /// <summary>Full volume up to the min distance, falling in a straight line to silence at the max distance.</summary>
    Linear,

    /// <summary>The custom roll-off curve, evaluated at distance over max distance.</summary>
    Custom,
}
