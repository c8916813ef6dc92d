using System.Collections;

namespace Engine;

/// <summary>Steps every routine of a world at its frame phase and decides what each yielded value waits for.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> m_Running = new();
    private readonly FrameTime m_Clock;

    public RoutineRunner(FrameTime clock) => m_Clock = clock;

    public int Count => m_Running.Count;

    /// <summary>Starts <paramref name="body"/>, on the record of <paramref name="reuse"/> (a routine of the host that is over) when given.</summary>
    public Routine Start(Behaviour host, IEnumerator body, Routine reuse = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (host == null)
            throw new InvalidOperationException("A routine needs a live host.");
        if (reuse != null && (!reuse.IsDone || !ReferenceEquals(reuse.Host, host)))
            throw new InvalidOperationException($"Only a routine of {host.Name} that is over can be started again.");
        if (!host.GameObject.IsLive || !host.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine {body.GetType().Name} could not start: {host.Name} is inactive.", host);
            return null;
        }
        Routine routine;
        if (reuse != null)
        {
            reuse.Restart(body);
            routine = reuse;
        }
        else
            routine = new Routine(host, body);
        if (!routine.IsListed)
        {
            routine.IsListed = true;
            m_Running.Add(routine);
        }
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Finish();

    public void StopAll(Behaviour host)
    {
        foreach (var routine in m_Running)
        {
            if (ReferenceEquals(routine.Host, host))
                routine.Finish();
        }
    }

    /// <summary>Resumes routines waiting on frames, time or conditions (after the per-frame callbacks).</summary>
    public void StepFrame() => Step(isEndOfFrame: false, isFixed: false);

    public void StepEndOfFrame() => Step(isEndOfFrame: true, isFixed: false);

    public void StepFixed() => Step(isEndOfFrame: false, isFixed: true);

    private void Step(bool isEndOfFrame, bool isFixed)
    {
        var count = m_Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_Running[i];
            if (!routine.IsDone && IsDue(routine, isEndOfFrame, isFixed))
                Advance(routine);
        }
        var kept = 0;
        for (var i = 0; i < m_Running.Count; i++)
        {
            var routine = m_Running[i];
            if (routine.IsDone)
                routine.IsListed = false;
            else
                m_Running[kept++] = routine;
        }
        m_Running.RemoveRange(kept, m_Running.Count - kept);
    }

    private bool IsDue(Routine r, bool isEndOfFrame, bool isFixed)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.EndOfFrame:
                return isEndOfFrame && m_Clock.FrameCount >= r.EarliestFrame;
            case Routine.WaitKind.FixedStep:
                return isFixed;
        }
        if (isEndOfFrame || isFixed || m_Clock.FrameCount < r.EarliestFrame)
            return false;
        return r.Kind switch
        {
            Routine.WaitKind.ScaledTime => m_Clock.TimeSinceStart >= r.Deadline,
            Routine.WaitKind.RealTime => m_Clock.RealtimeSinceStartup >= r.Deadline,
            Routine.WaitKind.Condition => !r.Condition.KeepWaiting,
            _ => true,
        };
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, r.Host);
                r.Finish();
                return;
            }
            if (r.IsDone)
                return;
            if (!moved)
            {
                if (!r.Pop())
                    r.Finish();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object yielded)
    {
        r.Condition = null;
        r.EarliestFrame = m_Clock.FrameCount + 1;
        switch (yielded)
        {
            case WaitSeconds wait:
                r.Kind = Routine.WaitKind.ScaledTime;
                r.Deadline = m_Clock.TimeSinceStart + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                r.Kind = Routine.WaitKind.RealTime;
                r.Deadline = m_Clock.RealtimeSinceStartup + wait.Seconds;
                break;
            case WaitEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                r.EarliestFrame = m_Clock.FrameCount;
                break;
            case WaitFixedStep:
                r.Kind = Routine.WaitKind.FixedStep;
                break;
            case IWait wait:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = wait;
                break;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
