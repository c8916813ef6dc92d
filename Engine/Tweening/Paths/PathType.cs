namespace Engine.Tweening;

/// <summary>How a path goes from waypoint to waypoint.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear = 0,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom = 1,

    /// <summary>
    /// Cubic Bézier segments: the waypoints come in threes (first control, second control, end point), each
    /// segment starting where the last one ended.
    /// </summary>
    CubicBezier = 2,
}
