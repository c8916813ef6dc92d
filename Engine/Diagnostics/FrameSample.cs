namespace Engine;

/// <summary>
/// One frame as a host measured it: its number (<see cref="Time.FrameCount"/>), the whole frame (start to start),
/// the work before the picture went to the window, the handing over, the time from the last frame's picture to this
/// one's (0 where nothing is presented), the bytes the frame allocated on the main thread, where its work went, and
/// the mesh triangles and draw calls it drew (0 headless).
/// </summary>
public readonly record struct FrameSample(int Frame, double FrameMs, double WorkMs, double PresentMs, double PresentIntervalMs,
    long AllocatedBytes, FramePhaseTimes Phases, int Triangles = 0, int Draws = 0);
