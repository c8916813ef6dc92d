namespace Engine;

/// <summary>
/// Base of scene objects, components and assets. A destroyed object compares equal to null,
/// so <c>x == null</c> and <c>if (x)</c> both ask "is it still there?".
/// </summary>
public abstract class EngineObject
{
    private static int s_NextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_NextInstanceId);
    }

    public virtual string Name { get; set; } = string.Empty;

    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name;

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        World.Current.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now: its destroy callbacks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.DestroyNow();
    }

    /// <summary>Keeps a scene object (and its hierarchy) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only scene objects can survive scene loads.", nameof(obj)),
        };
        World.Current.Scenes.KeepAcrossLoads(go);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloner.Instantiate(original, null, false, null);

    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null)
        where T : EngineObject =>
        Cloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>Marks the object destroyed; scene objects and components override this to run their callbacks first.</summary>
    internal virtual void DestroyNow() => MarkDestroyed();

    internal void MarkDestroyed() => IsDestroyed = true;
}
