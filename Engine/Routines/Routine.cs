using System.Collections;

namespace Engine;

/// <summary>
/// A running resumable routine: a stack of iterators hosted on a behaviour. Yield it to wait for its end. Once over,
/// the one who started it may start its next routine on the same record (<see cref="Behaviour.StartRoutine(IEnumerator, Routine)"/>).
/// </summary>
public sealed class Routine : IWait
{
    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Condition,
    }

    // The iterator running now, and the ones waiting for it to end (made at the first nesting: most routines never nest).
    private IEnumerator m_Top;
    private Stack<IEnumerator> m_Callers;
    internal WaitKind Kind;
    internal float Deadline;
    internal int EarliestFrame;
    internal IWait Condition;

    /// <summary>Whether the runner's list holds it (a finished routine stays there until the runner's next sweep).</summary>
    internal bool IsListed;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        m_Top = body;
    }

    public Behaviour Host { get; }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    internal IEnumerator Top => m_Top;

    /// <summary>Runs <paramref name="body"/> from its start on this record, which must be over.</summary>
    internal void Restart(IEnumerator body)
    {
        m_Top = body;
        Kind = WaitKind.NextFrame;
        Deadline = 0f;
        EarliestFrame = 0;
        Condition = null;
        IsDone = false;
    }

    /// <summary>Runs <paramref name="nested"/> until it ends, then resumes the iterator running now.</summary>
    internal void Push(IEnumerator nested)
    {
        (m_Callers ??= new Stack<IEnumerator>()).Push(m_Top);
        m_Top = nested;
    }

    /// <summary>Ends the iterator running now and resumes its caller; false when it had none.</summary>
    internal bool Pop()
    {
        if (m_Callers is { Count: > 0 })
        {
            m_Top = m_Callers.Pop();
            return true;
        }
        m_Top = null;
        return false;
    }

    internal void Finish()
    {
        IsDone = true;
        m_Top = null;
        m_Callers?.Clear();
        Condition = null;
    }
}
