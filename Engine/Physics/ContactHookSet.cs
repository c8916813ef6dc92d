using System.Reflection;

namespace Engine;

/// <summary>Finds, once per type, which contact hooks a behaviour type overrides.</summary>
internal static class ContactHookSet
{
    private static readonly Dictionary<Type, ContactHooks> s_ByType = new();

    public static ContactHooks Of(Type type)
    {
        lock (s_ByType)
        {
            if (s_ByType.TryGetValue(type, out var hooks))
                return hooks;
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.DeclaringType == typeof(Behaviour) || method.GetBaseDefinition().DeclaringType != typeof(Behaviour)
                    || !method.Name.StartsWith("On", StringComparison.Ordinal))
                    continue;
                if (Enum.TryParse<ContactHooks>(method.Name.Substring(2), out var hook) && hook != ContactHooks.Unknown)
                    hooks |= hook;
            }
            s_ByType[type] = hooks;
            return hooks;
        }
    }
}
