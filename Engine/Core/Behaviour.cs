using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag, lifecycle hooks, routines and delayed calls.
/// Only the hooks a type overrides are ever called.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool m_Enabled = true;

    internal Hooks HookFlags;
    internal readonly int UpdateOrder;
    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsStartQueued;
    /// <summary>True between the enable callback and the disable callback: the behaviour is in the frame lists.</summary>
    internal bool IsLive;
    internal FrameListSlots ListSlots = FrameListSlots.None;

    protected Behaviour()
    {
        HookFlags = HookSet.Of(GetType());
        UpdateOrder = UpdateOrderAttribute.Of(GetType());
    }

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;
            m_Enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Sets the flag on a copy that is not live yet.</summary>
    internal void EnabledWithoutCallbacks(bool enabled) => m_Enabled = enabled;

    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    /// <summary>Creation: at once when added to an active object, or when its object first becomes active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>First frame: before the first <see cref="OnUpdate"/>, after every creation callback of that frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallFixedUpdate() => OnFixedUpdate();
    internal void CallDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();

    /// <summary>Starts a routine hosted on this behaviour; its first step runs before this returns.
    /// Returns null (with an error logged) when the object is inactive.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine on the record of <paramref name="reuse"/>, a routine of this behaviour that is over and whose
    /// handle only the caller holds (null makes a new one), so that a routine started again and again makes no new
    /// record. Starting on a routine still running, or on another behaviour's, is a programming error.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine reuse) => World.Current.Routines.Start(this, routine, reuse);

    public void StopRoutine(Routine routine)
    {
        if (routine != null)
            World.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls this behaviour's parameterless operation <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.Current.DelayedCalls.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0f)
            throw new ArgumentOutOfRangeException(nameof(rate), "A repeating call needs a positive rate.");
        World.Current.DelayedCalls.Schedule(this, methodName, delay, rate);
    }

    public void CancelInvoke(string methodName) => World.Current.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => World.Current.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.Current.DelayedCalls.IsScheduled(this, methodName);
}
