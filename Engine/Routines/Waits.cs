namespace Engine;

/// <summary>Waits this many seconds of game time; 0 still resumes on the next frame.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Resumes at the end of the frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep()
    {
    }
}

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil : IWait
{
    private readonly Func<bool> m_Condition;

    public WaitUntil(Func<bool> condition) => m_Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public bool KeepWaiting => !m_Condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile : IWait
{
    private readonly Func<bool> m_Condition;

    public WaitWhile(Func<bool> condition) => m_Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public bool KeepWaiting => m_Condition();
}
