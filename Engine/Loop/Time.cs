namespace Engine;

/// <summary>The current world's clock.</summary>
public static class Time
{
    private static FrameTime Clock => World.Current.Clock;

    /// <summary>Seconds of game time since the last frame; the fixed step while inside a physics step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game time since start (scaled).</summary>
    public static float TimeSinceStart => Clock.InFixedStep ? Clock.FixedTime : Clock.TimeSinceStart;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            Clock.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set
        {
            if (value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
            Clock.FixedDeltaTime = value;
        }
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int FrameCount => Clock.FrameCount;

    /// <summary>The frame rate the host paces itself to; -1 means the platform default.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
