namespace Engine;

/// <summary>The world's scenes: the registry of builders, the loaded scene, the survive-load set and the template store.</summary>
internal sealed class SceneSet
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build, Func<IEnumerable<float>> Steps)> m_Registry = new();
    private readonly List<SceneLoadOperation> m_AsyncLoads = new();
    private readonly World m_World;
    private readonly Stack<Scene> m_CreationTargets = new();
    private int m_PendingLoad = -1;

    public SceneSet(World world)
    {
        m_World = world;
        ActiveScene = new Scene("Untitled", -1, isLive: true) { IsLoaded = true };
        Persistent = new Scene("DontDestroyOnLoad", -1, isLive: true) { IsLoaded = true };
        TemplateStore = new Scene("Templates", -1, isLive: false);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Raised after a loaded scene's builder has run.</summary>
    public event Action<Scene> Loaded;

    public Scene Persistent { get; }

    public Scene TemplateStore { get; }

    /// <summary>Where a new object goes: the active scene, or the template store while a template is being built.</summary>
    public Scene CreationScene => m_CreationTargets.Count > 0 ? m_CreationTargets.Peek() : ActiveScene;

    public int RegisteredCount => m_Registry.Count;

    /// <summary>The live sets in search order: the loaded scene, then the survive-load set.</summary>
    public IEnumerable<Scene> LiveScenes
    {
        get
        {
            yield return ActiveScene;
            yield return Persistent;
        }
    }

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        m_Registry[buildIndex] = (name, build, null);
    }

    public void RegisterInSteps(int buildIndex, string name, Func<IEnumerable<float>> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        m_Registry[buildIndex] = (name, null, steps);
    }

    public void PushCreationTarget(Scene scene) => m_CreationTargets.Push(scene);

    public void PopCreationTarget() => m_CreationTargets.Pop();

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.OwnerScene == Persistent)
            return;
        if (!root.IsLive)
            throw new InvalidOperationException($"{go.Name} is not in a loaded scene.");
        root.OwnerScene.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    public void Load(int buildIndex)
    {
        EnsureRegistered(buildIndex);
        if (m_World.IsInFrame)
            m_PendingLoad = buildIndex;
        else
            Activate(buildIndex, null);
    }

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        EnsureRegistered(buildIndex);
        var operation = new SceneLoadOperation(buildIndex, Stage(buildIndex), m_World.IsInFrame);
        m_AsyncLoads.Add(operation);
        return operation;
    }

    /// <summary>End of frame: advances asynchronous loads and applies the scene change that is due.</summary>
    public void EndOfFrame()
    {
        for (var i = 0; i < m_AsyncLoads.Count; i++)
        {
            var operation = m_AsyncLoads[i];
            if (!operation.AdvanceFrame())
                continue;
            m_AsyncLoads.RemoveAt(i);
            Activate(operation.BuildIndex, operation.Staged);
            operation.Complete();
            return;
        }
        if (m_PendingLoad >= 0)
        {
            var index = m_PendingLoad;
            m_PendingLoad = -1;
            Activate(index, null);
        }
    }

    /// <summary>A scene registered in steps, to be built outside the live sets; null for one built at once.</summary>
    private StagedScene Stage(int buildIndex)
    {
        var (name, _, steps) = m_Registry[buildIndex];
        return steps != null ? new StagedScene(new Scene(name, buildIndex, isLive: false) { BuilderAssembly = steps.Method.Module.Assembly }, steps(), this) : null;
    }

    private void EnsureRegistered(int buildIndex)
    {
        if (!m_Registry.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered under build index {buildIndex}.");
    }

    /// <summary>
    /// Replaces the loaded scene. A scene built in steps is built whole first (what an asynchronous load left of it)
    /// outside the live sets, then takes the old scene's place and its active roots come alive in order.
    /// </summary>
    private void Activate(int buildIndex, StagedScene staged)
    {
        var (name, build, _) = m_Registry[buildIndex];
        staged ??= Stage(buildIndex);
        staged?.BuildRest();
        var old = ActiveScene;
        for (var i = old.Roots.Count - 1; i >= 0; i--)
            EngineObject.DestroyImmediate(old.Roots[i]);
        old.IsLoaded = false;
        if (staged == null)
        {
            ActiveScene = new Scene(name, buildIndex, isLive: true) { IsLoaded = true, BuilderAssembly = build.Method.Module.Assembly };
            build(ActiveScene);
        }
        else
        {
            ActiveScene = staged.Scene;
            ActiveScene.IsLive = true;
            ActiveScene.IsLoaded = true;
            foreach (var root in ActiveScene.Roots.ToArray())
            {
                if (root.ActiveSelf && !root.IsDestroyed)
                    Lifecycle.Activate(root);
            }
        }
        Loaded?.Invoke(ActiveScene);
    }

    /// <summary>Marks every object of every set destroyed, without callbacks (the world is being replaced).</summary>
    public void MarkAllDestroyed()
    {
        foreach (var scene in new[] { ActiveScene, Persistent, TemplateStore })
        {
            foreach (var root in scene.Roots)
                MarkDestroyed(root);
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        foreach (var component in go.Components)
            component.MarkDestroyed();
        go.MarkDestroyed();
        for (var i = 0; i < go.Transform.ChildCount; i++)
            MarkDestroyed(go.Transform.GetChild(i).GameObject);
    }

    public GameObject FindObject(string name)
    {
        var slash = name.IndexOf('/');
        if (slash < 0)
            return FindFirstObject(go => go.Name == name);
        var rootName = name[..slash];
        var path = name[(slash + 1)..];
        foreach (var scene in LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name != rootName || !root.ActiveInHierarchy)
                    continue;
                var child = root.Transform.Find(path);
                if (child != null && child.GameObject.ActiveInHierarchy)
                    return child.GameObject;
            }
        }
        return null;
    }

    public GameObject FindObjectWithTag(string tag) => FindFirstObject(go => go.CompareTag(tag));

    /// <summary>The first active live object that matches, in scene order then depth first in child order.</summary>
    private GameObject FindFirstObject(Func<GameObject, bool> match)
    {
        foreach (var scene in LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindInActive(root, match);
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    private static GameObject FindInActive(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveSelf)
            return null;
        if (match(go))
            return go;
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = FindInActive(go.Transform.GetChild(i).GameObject, match);
            if (found != null)
                return found;
        }
        return null;
    }
}
