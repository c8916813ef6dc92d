using Engine;

namespace Brelvik.Core.Singletons;

/// <summary>
/// Base of a scene manager reached through <see cref="Instance"/>: the one loaded, active T, found by type on
/// the first read and cached until it is destroyed. Nothing is ever created, kept alive or destroyed here;
/// callers must expect null when the scene lacks the manager.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : Component
{
    private static readonly SingletonCache<T> _instance = new();

    protected SingletonComponent()
    {
    }

    /// <summary>
    /// Read: the cached instance, searched for while none is cached (more than one found logs a warning).
    /// Write: stores the value unchecked.
    /// </summary>
    public static T Instance
    {
        get => _instance.Read();
        set => _instance.Write(value);
    }

    /// <summary>Whether a live instance is cached; with <paramref name="search"/> the scenes are searched again first.</summary>
    public static bool IsCreated(bool search = false) => _instance.IsCreated(search);
}
