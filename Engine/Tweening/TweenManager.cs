namespace Engine.Tweening;

/// <summary>
/// Plays the tweens of a world: each in its update phase (per frame, after per frame, or at each fixed step),
/// by game time or, ignoring the time scale, by real time. A tween first advances in the frame after the one it
/// was made in. Killed tweens return to a pool, so a running tween costs no allocation per frame.
/// Control by id or target reaches the tweens that play on their own, not those inside a sequence (a sequence
/// has its own id and target). Reach it through <see cref="Tweens"/>.
/// </summary>
public sealed class TweenManager : WorldSystem
{
    private readonly List<Tween> m_Tweens = new();
    private readonly List<Tween> m_Finished = new();
    private readonly Dictionary<Type, Stack<Tween>> m_Pools = new();

    public override SystemPhases Phases => SystemPhases.FixedStep | SystemPhases.Update | SystemPhases.LateUpdate;

    public override void FixedStep()
    {
        var step = Time.FixedDeltaTime;
        Tick(TweenUpdatePhase.Fixed, step, Time.TimeScale > 0f ? step / Time.TimeScale : step);
    }

    public override void Update() => Tick(TweenUpdatePhase.Normal, Time.DeltaTime, Time.UnscaledDeltaTime);

    public override void LateUpdate() => Tick(TweenUpdatePhase.Late, Time.DeltaTime, Time.UnscaledDeltaTime);

    public override void Shutdown()
    {
        m_Tweens.Clear();
        m_Pools.Clear();
    }

    /// <summary>A tween of type T from the pool (or new), registered to play.</summary>
    internal T Create<T>() where T : Tween, new()
    {
        var tween = m_Pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Revive();
        tween.Manager = this;
        tween.CreatedFrame = Time.FrameCount;
        m_Tweens.Add(tween);
        return tween;
    }

    /// <summary>A killed tween made not recyclable, fresh and live again; its pieces go to the pools as a killed tween's do.</summary>
    internal T Reuse<T>(T tween) where T : Tween
    {
        if (!tween.IsKilled || tween.Recyclable || tween.Parent != null || !ReferenceEquals(tween.Manager, this))
            throw new InvalidOperationException("Only a killed top-level tween of this world, made not recyclable, can be used again.");
        // Still listed, it has not been swept yet: its pieces go to the pools now, as the sweep would send them.
        var listed = m_Tweens.Contains(tween);
        if (listed && tween is Sequence sequence)
            for (var i = 0; i < sequence.ItemCount; i++)
                if (sequence.ItemTween(i) is { } child)
                    Recycle(child);
        tween.ResetForReuse();
        tween.Revive();
        tween.Manager = this;
        tween.CreatedFrame = Time.FrameCount;
        if (!listed)
            m_Tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the tweens whose id or target is idOrTarget; with complete set they complete first. Returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false) => Control(idOrTarget, TweenControl.Kill, complete);

    public void KillAll(bool complete = false)
    {
        var count = m_Tweens.Count;
        for (var i = 0; i < count; i++)
            if (m_Tweens[i] is { IsKilled: false, Parent: null } tween)
                tween.Kill(complete);
    }

    public void Play(object idOrTarget) => Control(idOrTarget, TweenControl.Play);

    public void Pause(object idOrTarget) => Control(idOrTarget, TweenControl.Pause);

    public void Restart(object idOrTarget, bool includeDelay = true) => Control(idOrTarget, TweenControl.Restart, includeDelay);

    public void Rewind(object idOrTarget, bool includeDelay = true) => Control(idOrTarget, TweenControl.Rewind, includeDelay);

    public void Complete(object idOrTarget) => Control(idOrTarget, TweenControl.Complete);

    public void Goto(object idOrTarget, float position, bool andPlay = false) =>
        Control(idOrTarget, TweenControl.Goto, andPlay, position);

    /// <summary>Whether a live, unfinished tween has idOrTarget as its id or target.</summary>
    public bool IsTweening(object idOrTarget)
    {
        foreach (var tween in m_Tweens)
            if (Matches(tween, idOrTarget) && !tween.IsComplete)
                return true;
        return false;
    }

    private void Tick(TweenUpdatePhase phase, float scaledDelta, float unscaledDelta)
    {
        var frame = Time.FrameCount;
        var count = m_Tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = m_Tweens[i];
            if (tween.IsKilled || tween.Parent != null || tween.UpdatePhase != phase || tween.CreatedFrame == frame)
                continue;
            try
            {
                if (tween.IsTargetDestroyed)
                    tween.KillInternal(false);
                else
                    tween.Tick(tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                Log.Exception(e, tween.Target);
                tween.KillInternal(false);
            }
        }
        RemoveFinished();
    }

    /// <summary>Drops killed tweens and tweens moved into sequences, keeping the order of the rest; then pools the killed.</summary>
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < m_Tweens.Count; i++)
        {
            var tween = m_Tweens[i];
            if (tween.Parent != null)
                continue;
            if (tween.IsKilled)
                m_Finished.Add(tween);
            else
                m_Tweens[kept++] = tween;
        }
        m_Tweens.RemoveRange(kept, m_Tweens.Count - kept);
        foreach (var tween in m_Finished)
            Recycle(tween);
        m_Finished.Clear();
    }

    private void Recycle(Tween tween)
    {
        if (tween is Sequence sequence)
            for (var i = 0; i < sequence.ItemCount; i++)
                if (sequence.ItemTween(i) is { } child)
                    Recycle(child);
        if (!tween.Recyclable)
            return;
        tween.ResetForReuse();
        var type = tween.GetType();
        if (!m_Pools.TryGetValue(type, out var pool))
            m_Pools[type] = pool = new Stack<Tween>();
        pool.Push(tween);
    }

    /// <summary>Applies control to every live top-level tween whose id or target is idOrTarget; returns how many.</summary>
    private int Control(object idOrTarget, TweenControl control, bool flag = false, float position = 0f)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var matched = 0;
        var count = m_Tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = m_Tweens[i];
            if (!Matches(tween, idOrTarget))
                continue;
            matched++;
            switch (control)
            {
                case TweenControl.Play:
                    tween.Play();
                    break;
                case TweenControl.Pause:
                    tween.Pause();
                    break;
                case TweenControl.Restart:
                    tween.Restart(flag);
                    break;
                case TweenControl.Rewind:
                    tween.Rewind(flag);
                    break;
                case TweenControl.Complete:
                    tween.Complete();
                    break;
                case TweenControl.Kill:
                    tween.Kill(flag);
                    break;
                case TweenControl.Goto:
                    tween.Goto(position, flag);
                    break;
            }
        }
        return matched;
    }

    private static bool Matches(Tween tween, object idOrTarget) =>
        !tween.IsKilled && tween.Parent == null
        && (ReferenceEquals(tween.Target, idOrTarget) || (tween.Id != null && tween.Id.Equals(idOrTarget)));
}
