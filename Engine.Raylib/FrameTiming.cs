namespace Engine.Raylib;

/// <summary>Per-frame wall-clock times of a run, in milliseconds: whole frames (start to start), the work inside each before presenting, and presenting.</summary>
public sealed class FrameTiming
{
    public List<double> FrameMs { get; } = new();

    public List<double> WorkMs { get; } = new();

    /// <summary>Handing the picture to the window (where a software renderer does most of its drawing).</summary>
    public List<double> PresentMs { get; } = new();

    public static double Mean(IReadOnlyList<double> values) => values.Count == 0 ? 0 : values.Average();

    /// <summary>The value below which <paramref name="percentile"/> % of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double percentile)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        var rank = (int)Math.Ceiling(percentile / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
