using System.Reflection;

namespace Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Disable = 1 << 2,
    Start = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    FixedUpdate = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Focus = 1 << 9,
    Quit = 1 << 10,
}

internal static class HookSet
{
    private static readonly Dictionary<Type, Hooks> s_ByType = new();

    private static readonly (string Method, Hooks Hook)[] s_Table =
    {
        ("OnCreate", Hooks.Create),
        ("OnEnable", Hooks.Enable),
        ("OnDisable", Hooks.Disable),
        ("OnStart", Hooks.Start),
        ("OnUpdate", Hooks.Update),
        ("OnLateUpdate", Hooks.LateUpdate),
        ("OnFixedUpdate", Hooks.FixedUpdate),
        ("OnDestroy", Hooks.Destroy),
        ("OnApplicationPause", Hooks.Pause),
        ("OnApplicationFocus", Hooks.Focus),
        ("OnApplicationQuit", Hooks.Quit),
    };

    public static Hooks Of(Type type)
    {
        lock (s_ByType)
        {
            if (s_ByType.TryGetValue(type, out var hooks))
                return hooks;
            foreach (var (method, hook) in s_Table)
            {
                var overridden = type
                    .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Any(m => m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour));
                if (overridden)
                    hooks |= hook;
            }
            s_ByType[type] = hooks;
            return hooks;
        }
    }
}
