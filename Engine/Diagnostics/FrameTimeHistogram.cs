namespace Engine;

/// <summary>
/// Counts of frame times in 0.01 ms bins up to one second (longer ones in a last bin), with their exact mean and
/// maximum: a summary of any number of frames in constant memory.
/// </summary>
public sealed class FrameTimeHistogram
{
    private const double BinMs = 0.01;
    private const int Bins = 100_000;

    private readonly int[] m_Counts = new int[Bins + 1];
    private double m_Sum;

    public int Count { get; private set; }

    public double Max { get; private set; }

    public double Mean => Count == 0 ? 0 : m_Sum / Count;

    public void Add(double ms)
    {
        m_Counts[System.Math.Clamp((int)System.Math.Ceiling(ms / BinMs), 0, Bins)]++;
        m_Sum += ms;
        Max = Count == 0 ? ms : System.Math.Max(Max, ms);
        Count++;
    }

    /// <summary>
    /// The value below which <paramref name="percentile"/> % of the frames lie (nearest rank), to the bin's upper
    /// edge; past the last bin, the maximum. 0 for none.
    /// </summary>
    public double Percentile(double percentile)
    {
        if (Count == 0)
            return 0;
        var rank = System.Math.Clamp((long)System.Math.Ceiling(percentile / 100.0 * Count), 1, Count);
        long seen = 0;
        for (var bin = 0; bin < Bins; bin++)
        {
            seen += m_Counts[bin];
            if (seen >= rank)
                return System.Math.Min(bin * BinMs, Max);
        }
        return Max;
    }
}
