using System.Diagnostics;

namespace Engine;

/// <summary>
/// The runtime: scenes, clock, frame lists, routines, delayed calls and systems of one game.
/// One world is current at a time on each thread (the game has one, its main thread); the host (or a test) steps
/// it frame by frame. What lives for one run — class-wide events, caches of what the world holds — is owned by the
/// world through <see cref="WorldLocal{T}"/>, so a replaced world leaves nothing behind.
///
/// A frame runs, in order: pending first-frame callbacks; as many fixed steps as are due (each: fixed-update
/// callbacks, systems' FixedStep — physics and contacts —, routines waiting for a fixed step); systems' EarlyUpdate
/// (input); per-frame callbacks; systems' Update; routines; delayed calls; after-per-frame callbacks; systems'
/// LateUpdate; systems' Render; end-of-frame routines and systems' EndOfFrame; end-of-frame destroys; scene loads.
/// Within each callback phase behaviours run by their declared <see cref="UpdateOrderAttribute"/>, then in the order
/// they were enabled.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World s_Current;

    private readonly BehaviourList m_Update = new(0);
    private readonly BehaviourList m_LateUpdate = new(1);
    private readonly BehaviourList m_FixedUpdate = new(2);
    private readonly List<Behaviour> m_StartQueue = new();
    private readonly List<Behaviour> m_StartBatch = new();
    private List<Behaviour> m_HookTargets = new();
    private readonly Dictionary<Type, WorldSystem> m_SystemsByType = new();
    private readonly List<WorldSystem> m_Systems = new();
    private float m_FixedAccumulator;
    private PrefsStore m_Prefs;
    private string m_DataFolder;

    private World(WorldOptions options)
    {
        Options = options;
        Clock = new FrameTime { SimulatedRealTime = options.SimulatedRealTime };
        Scenes = new SceneSet(this);
        Routines = new RoutineRunner(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Destroyer = new Destroyer(Clock);
        Resources = new ResourceStore(options.ResourcesFolder);
    }

    /// <summary>The current world of this thread; creating one makes it current.</summary>
    public static World Current => s_Current ?? throw new InvalidOperationException("No world exists: call World.Create first.");

    public static bool Exists => s_Current != null;

    public WorldOptions Options { get; }

    internal FrameTime Clock { get; }

    internal SceneSet Scenes { get; }

    internal RoutineRunner Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal Destroyer Destroyer { get; }

    internal ResourceStore Resources { get; }

    internal WorldOwned Owned { get; } = new();

    internal PrefsStore Prefs => m_Prefs ??= PrefsStore.Open(Path.Combine(DataFolder, PrefsStore.FileName));

    /// <summary>
    /// The folder of the stored preferences and persistent data: the options' folder, or else the product's, fixed
    /// the first time it is needed. From then on the product name it was taken from cannot change.
    /// </summary>
    public string DataFolder => m_DataFolder ??= ResolveDataFolder();

    /// <summary>The product name the data folder was named after; null until then, or when the name played no part.</summary>
    internal string DataFolderProductName { get; private set; }

    private string ResolveDataFolder()
    {
        var folder = Options.DataFolder ?? DataFolders.Overridden();
        if (folder != null)
            return folder;
        DataFolderProductName = Application.ProductName;
        return DataFolders.ForProduct(Application.ProductName, Application.FormerProductName);
    }

    /// <summary>Where the last frame's time went.</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Replaces the current world with a fresh one: the old one's systems shut down and its objects read as destroyed.</summary>
    public static World Create(WorldOptions options = null)
    {
        s_Current?.Retire();
        s_Current = new World(options ?? new WorldOptions());
        return s_Current;
    }

    public T GetSystem<T>() where T : WorldSystem, new()
    {
        if (m_SystemsByType.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    private void AddSystem(WorldSystem system)
    {
        m_SystemsByType[system.GetType()] = system;
        var index = 0;
        while (index < m_Systems.Count && m_Systems[index].Order <= system.Order)
            index++;
        m_Systems.Insert(index, system);
    }

    /// <summary>What this world holds for the <see cref="WorldLocal{T}"/> statics (a diagnostic for what a run keeps).</summary>
    public WorldOwnedCount CountOwned() => Owned.Count();

    /// <summary>Appends the behaviours the next frame's per-frame phase calls, in call order.</summary>
    internal void CopyUpdateOrder(List<Behaviour> into) => m_Update.CopyCallOrder(into);

    public bool TryGetSystem<T>(out T system) where T : WorldSystem
    {
        var found = m_SystemsByType.TryGetValue(typeof(T), out var s);
        system = found ? (T)s : null;
        return found;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Step(float unscaledDelta)
    {
        if (IsInFrame)
            throw new InvalidOperationException("World.Step cannot be called from inside a frame.");
        IsInFrame = true;
        Profile.BeginFrame();
        try
        {
            Clock.BeginFrame(unscaledDelta);
            RunStarts();
            RunFixedSteps();
            RunSystems(SystemPhases.EarlyUpdate);
            m_Update.Walk(static b => b.CallUpdate());
            RunSystems(SystemPhases.Update);
            Routines.StepFrame();
            DelayedCalls.Step();
            m_LateUpdate.Walk(static b => b.CallLateUpdate());
            RunSystems(SystemPhases.LateUpdate);
            RunSystems(SystemPhases.Render);
            Routines.StepEndOfFrame();
            RunSystems(SystemPhases.EndOfFrame);
            Destroyer.DestroyDue();
        }
        finally
        {
            IsInFrame = false;
        }
        var loadsStart = Stopwatch.GetTimestamp();
        Scenes.EndOfFrame();
        Profile.Add(FramePhase.SceneLoads, loadsStart);
        Profile.EndFrame();
    }

    private void RunStarts()
    {
        while (m_StartQueue.Count > 0)
        {
            m_StartBatch.AddRange(m_StartQueue);
            m_StartQueue.Clear();
            foreach (var b in m_StartBatch)
            {
                b.IsStartQueued = false;
                if (b.IsStarted || !b.IsLive || b.IsDestroyed)
                    continue;
                b.IsStarted = true;
                Lifecycle.Call(b, static x => x.CallStart());
            }
            m_StartBatch.Clear();
        }
    }

    private void RunFixedSteps()
    {
        m_FixedAccumulator += Clock.DeltaTime;
        var fixedDelta = Clock.FixedDeltaTime;
        var maxSteps = Math.Max(1, (int)MathF.Ceiling(Clock.MaximumDeltaTime / fixedDelta));
        for (var steps = 0; m_FixedAccumulator >= fixedDelta && steps < maxSteps; steps++)
        {
            m_FixedAccumulator -= fixedDelta;
            Clock.FixedTime += fixedDelta;
            Clock.InFixedStep = true;
            try
            {
                m_FixedUpdate.Walk(static b => b.CallFixedUpdate());
                RunSystems(SystemPhases.FixedStep);
                Routines.StepFixed();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
        if (m_FixedAccumulator >= fixedDelta)
            m_FixedAccumulator = 0f;
    }

    private void RunSystems(SystemPhases phase)
    {
        for (var i = 0; i < m_Systems.Count; i++)
        {
            var system = m_Systems[i];
            if ((system.Phases & phase) == 0)
                continue;
            var start = Stopwatch.GetTimestamp();
            try
            {
                switch (phase)
                {
                    case SystemPhases.FixedStep:
                        system.FixedStep();
                        break;
                    case SystemPhases.EarlyUpdate:
                        system.EarlyUpdate();
                        break;
                    case SystemPhases.Update:
                        system.Update();
                        break;
                    case SystemPhases.LateUpdate:
                        system.LateUpdate();
                        break;
                    case SystemPhases.Render:
                        system.Render();
                        break;
                    case SystemPhases.EndOfFrame:
                        system.EndOfFrame();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            Profile.Add(system.ProfilePhase, start);
        }
    }

    internal void Register(Behaviour b)
    {
        if ((b.HookFlags & Hooks.Update) != 0)
            m_Update.Add(b);
        if ((b.HookFlags & Hooks.LateUpdate) != 0)
            m_LateUpdate.Add(b);
        if ((b.HookFlags & Hooks.FixedUpdate) != 0)
            m_FixedUpdate.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if ((b.HookFlags & Hooks.Update) != 0)
            m_Update.Remove(b);
        if ((b.HookFlags & Hooks.LateUpdate) != 0)
            m_LateUpdate.Remove(b);
        if ((b.HookFlags & Hooks.FixedUpdate) != 0)
            m_FixedUpdate.Remove(b);
    }

    internal void QueueStart(Behaviour b)
    {
        b.IsStartQueued = true;
        m_StartQueue.Add(b);
    }

    /// <summary>The first active live component of type T (subclasses and interfaces match), in scene then hierarchy order.</summary>
    public T FindFirst<T>() where T : class
    {
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every active live component of type T, in scene then hierarchy order.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendAll(Scenes.ActiveScene, results);
        AppendAll(Scenes.Persistent, results);
    }

    private static void AppendAll<T>(Scene scene, List<T> results) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            roots[i].AppendComponentsInChildren(false, results);
    }

    /// <summary>The application lost or regained the foreground (minimised, focus lost).</summary>
    public void Pause(bool paused)
    {
        BroadcastHook(Hooks.Pause, paused, static (b, p) => b.CallPause(p));
        if (paused)
            Prefs.Save();
    }

    public void Focus(bool focused) =>
        BroadcastHook(Hooks.Focus, focused, static (b, f) => b.CallFocus(f));

    /// <summary>Raises quit on every live behaviour and writes the stored preferences.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        BroadcastHook(Hooks.Quit, false, static (b, _) => b.CallQuit());
        Prefs.Save();
        ShutdownSystems();
    }

    /// <summary>Calls the hook on every live behaviour that has it; the target list is reused (a nested broadcast makes its own).</summary>
    private void BroadcastHook(Hooks hook, bool argument, Action<Behaviour, bool> call)
    {
        var targets = m_HookTargets ?? new List<Behaviour>();
        m_HookTargets = null;
        try
        {
            FindAll(targets);
            foreach (var b in targets)
            {
                if (b.IsLive && (b.HookFlags & hook) != 0)
                    Lifecycle.Call(b, argument, call);
            }
        }
        finally
        {
            targets.Clear();
            m_HookTargets = targets;
        }
    }

    private void Retire()
    {
        ShutdownSystems();
        Scenes.MarkAllDestroyed();
    }

    private void ShutdownSystems()
    {
        foreach (var system in m_Systems)
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
