namespace Engine;

/// <summary>The clock of one world: scaled and real time, frame count, fixed step.</summary>
internal sealed class FrameTime
{
    private readonly System.Diagnostics.Stopwatch m_RealClock = System.Diagnostics.Stopwatch.StartNew();

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeSinceStart;
    public float UnscaledTime;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float FixedTime;
    public float MaximumDeltaTime = 1f / 3f;
    public int FrameCount;
    public int TargetFrameRate = -1;
    public bool InFixedStep;

    /// <summary>When set, real time follows the stepped frame times instead of the wall clock (headless runs).</summary>
    public bool SimulatedRealTime;

    public float RealtimeSinceStartup => SimulatedRealTime ? UnscaledTime : (float)m_RealClock.Elapsed.TotalSeconds;

    public void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = MathF.Max(0f, MathF.Min(unscaledDelta, MaximumDeltaTime));
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
