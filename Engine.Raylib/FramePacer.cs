using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Holds frames to a steady rate by waiting for deadlines one period apart (sleeping, then spinning the last
/// stretch), so an early or late wake-up does not add up. A frame that runs late starts a new schedule.
/// </summary>
internal sealed class FramePacer
{
    private const double SpinMilliseconds = 1.5;
    private const double ToleranceMilliseconds = 0.5;
    private long m_Deadline;

    public void Wait(int framesPerSecond)
    {
        var period = Stopwatch.Frequency / (double)System.Math.Max(1, framesPerSecond);
        var now = Stopwatch.GetTimestamp();
        if (m_Deadline == 0 || now > m_Deadline + period)
        {
            m_Deadline = now + (long)period;
            return;
        }
        while (true)
        {
            var remaining = (m_Deadline - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
            if (remaining <= ToleranceMilliseconds)
                break;
            if (remaining > SpinMilliseconds)
                Thread.Sleep(TimeSpan.FromMilliseconds(remaining - SpinMilliseconds));
            else
                Thread.SpinWait(64);
        }
        m_Deadline += (long)period;
    }
}
