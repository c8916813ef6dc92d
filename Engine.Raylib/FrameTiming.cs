namespace Engine.Raylib;

/// <summary>
/// What a window run measured: summaries of the frame times, the work before present, the handing over and the
/// intervals between presented pictures, in constant memory whatever the length of the run, and every frame when
/// asked to keep them.
/// </summary>
public sealed class FrameTiming
{
    // Room kept ahead for kept frames, so that recording does not allocate while the game runs: about 18 minutes at
    // 60 frames per second. A longer run grows the list.
    private const int ExpectedFrames = 1 << 16;

    private readonly List<FrameSample> m_Frames;
    private readonly int m_WarmUpFrames;
    private int m_Seen;

    /// <param name="keepFrames">Whether every frame is kept in <see cref="Frames"/>.</param>
    /// <param name="warmUpFrames">Frames at the start left out of the summaries.</param>
    public FrameTiming(bool keepFrames, int warmUpFrames = 0)
    {
        m_Frames = keepFrames ? new List<FrameSample>(ExpectedFrames) : null;
        m_WarmUpFrames = warmUpFrames;
    }

    /// <summary>Every frame, when kept; else none.</summary>
    public IReadOnlyList<FrameSample> Frames => m_Frames ?? (IReadOnlyList<FrameSample>)[];

    public FrameTimeHistogram FrameTimes { get; } = new();

    public FrameTimeHistogram Work { get; } = new();

    public FrameTimeHistogram Present { get; } = new();

    /// <summary>From one presented picture to the next (the first frame has none before it).</summary>
    public FrameTimeHistogram PresentIntervals { get; } = new();

    internal void Add(in FrameSample sample)
    {
        m_Frames?.Add(sample);
        if (m_Seen++ < m_WarmUpFrames)
            return;
        FrameTimes.Add(sample.FrameMs);
        Work.Add(sample.WorkMs);
        Present.Add(sample.PresentMs);
        if (m_Seen > 1)
            PresentIntervals.Add(sample.PresentIntervalMs);
    }
}
