using Engine;

namespace Content.Game.Levels;

/// <summary>
/// A manager child whose creation hooks must wait until its fields are set and the scene activates: its object
/// is inactive until the caller has configured it and switches it on.
/// </summary>
internal static class ManagerObjects
{
    public static T Add<T>(MainSceneContext ctx, string name) where T : Component
    {
        var holder = ctx.AddManager(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }
}
