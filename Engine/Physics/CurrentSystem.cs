namespace Engine;

/// <summary>
/// The current world's system of type T, remembered until the world changes, so hot paths (queries, per-frame
/// camera and particle updates) skip the world's lookup.
/// </summary>
internal static class CurrentSystem<T> where T : WorldSystem, new()
{
    private static World s_World;
    private static T s_System;

    public static T Get()
    {
        var world = World.Current;
        if (world != s_World)
        {
            s_System = world.GetSystem<T>();
            s_World = world;
        }
        return s_System;
    }
}
