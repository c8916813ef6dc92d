using System.Collections;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The flash of a hit object: its renderers wear the hit material for a moment. Each flash's end is kept as its
/// own reset, <see cref="m_Duration"/> seconds of real time after the hit, and one routine carries the resets due,
/// so that a block hit again and again makes no new routine; that routine's body and record are reused for the
/// next hits, so a flash allocates nothing.
/// </summary>
public abstract class BaseHitFeedback : Behaviour
{
    public float m_Duration = 0.2f;
    public Material m_HitMaterial;
    public Renderer[] Renderer = Array.Empty<Renderer>();
    public Material[] m_Mat = Array.Empty<Material>();

    [NonSerialized] private readonly Queue<float> m_ResetsDue = new();
    [NonSerialized] private Resets m_Resets;
    [NonSerialized] private Routine m_Resetting;

    public Material HitMaterial
    {
        get => m_HitMaterial;
        set => m_HitMaterial = value;
    }

    protected override void OnCreate() => Initialize();

    /// <summary>Remembers the material each flashing renderer starts with.</summary>
    public virtual void Initialize()
    {
        m_Mat = new Material[Renderer.Length];
        for (var i = 0; i < Renderer.Length; i++)
            m_Mat[i] = Renderer[i].SharedMaterial;
    }

    public abstract void Hit();

    /// <summary>Ends this flash <see cref="m_Duration"/> seconds of real time from now with <see cref="ResetFlash"/>.</summary>
    protected void ScheduleReset()
    {
        // Resets of a routine cut short (the object went inactive) are dropped with it.
        if (m_Resetting == null || m_Resetting.IsDone)
            m_ResetsDue.Clear();
        m_ResetsDue.Enqueue(Time.RealtimeSinceStartup + m_Duration);
        if (m_Resetting == null || m_Resetting.IsDone)
        {
            m_Resets ??= new Resets(this);
            m_Resetting = StartRoutine(m_Resets.Begin(), m_Resetting);
        }
    }

    /// <summary>Gives the renderers their colours back at the end of a flash scheduled by <see cref="ScheduleReset"/>.</summary>
    protected virtual void ResetFlash()
    {
    }

    /// <summary>The routine of the resets due: waits for the next one in real time, runs those due, until none is left.</summary>
    private sealed class Resets : IEnumerator
    {
        private readonly BaseHitFeedback m_Feedback;
        private readonly RealTimeWait m_Next = new();
        private bool m_Waited;

        public Resets(BaseHitFeedback feedback) => m_Feedback = feedback;

        public object Current => m_Next;

        public Resets Begin()
        {
            m_Waited = false;
            return this;
        }

        public bool MoveNext()
        {
            var due = m_Feedback.m_ResetsDue;
            while (m_Waited && due.Count > 0 && due.Peek() <= Time.RealtimeSinceStartup)
            {
                due.Dequeue();
                m_Feedback.ResetFlash();
            }
            if (due.Count == 0)
                return false;
            m_Next.Until = due.Peek();
            m_Waited = true;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private sealed class RealTimeWait : IWait
    {
        public float Until;

        public bool KeepWaiting => Time.RealtimeSinceStartup < Until;
    }
}
