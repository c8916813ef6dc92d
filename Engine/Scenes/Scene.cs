using System.Reflection;

namespace Engine;

/// <summary>A set of root objects built by a scene builder, or one of the runtime's own sets (survive-load, templates).</summary>
public sealed class Scene
{
    private readonly List<GameObject> m_Roots = new();

    internal Scene(string name, int buildIndex, bool isLive)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for the runtime's own sets.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The assembly of the code that builds the scene (a game's own for its scenes); null for the runtime's own sets.</summary>
    public Assembly BuilderAssembly { get; internal init; }

    /// <summary>Objects of a live set get lifecycle callbacks and are found by searches.</summary>
    internal bool IsLive { get; set; }

    public int RootCount => m_Roots.Count;

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(m_Roots);
    }

    internal IReadOnlyList<GameObject> Roots => m_Roots;

    internal void AddRoot(GameObject go)
    {
        m_Roots.Add(go);
        go.Transform.SetSceneRecursive(this);
    }

    internal void RemoveRoot(GameObject go) => m_Roots.Remove(go);

    internal int RootIndex(GameObject go) => m_Roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        m_Roots.Remove(go);
        m_Roots.Insert(Math.Clamp(index, 0, m_Roots.Count), go);
    }

    public override string ToString() => Name;
}
