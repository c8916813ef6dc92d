using Engine;

namespace Brelvik.Core.Singletons;

/// <summary>
/// The lookup of <see cref="SingletonComponent{T}"/> behind a protected accessor: each subclass publishes its
/// own typed <c>Instance</c>. T may be an abstract base, so every level of a template chain shares one cache.
/// </summary>
public abstract class ProtectedSingletonComponent<T> : Behaviour where T : Component
{
    private static readonly SingletonCache<T> __instance = new();

    protected ProtectedSingletonComponent()
    {
    }

    protected static T _Instance
    {
        get => __instance.Read();
        set => __instance.Write(value);
    }

    /// <summary>Whether a live instance is cached; with <paramref name="search"/> the scenes are searched again first.</summary>
    public static bool IsCreated(bool search = false) => __instance.IsCreated(search);
}
