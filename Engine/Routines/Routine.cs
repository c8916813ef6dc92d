using System.Collections;

namespace Engine;

/// <summary>A running resumable routine: a stack of iterators hosted on a behaviour. Yield it to wait for its end.</summary>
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

    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal float Deadline;
    internal int EarliestFrame;
    internal IWait Condition;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    public Behaviour Host { get; }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    internal void Finish()
    {
        IsDone = true;
        Stack.Clear();
        Condition = null;
    }
}
