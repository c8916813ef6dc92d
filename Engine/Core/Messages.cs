using System.Reflection;

namespace Engine;

/// <summary>Messages by operation name, delivered to the behaviours that declare that operation.</summary>
internal static class Messages
{
    private static readonly Dictionary<(Type, string), MethodInfo> s_Receivers = new();

    public static void Send(GameObject go, string name, object argument)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
                continue;
            var method = FindReceiver(b.GetType(), name);
            if (method == null)
                continue;
            var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
            try
            {
                method.Invoke(b, parameters);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, b);
            }
        }
    }

    public static void Broadcast(GameObject go, string name, object argument)
    {
        if (!go.ActiveInHierarchy)
            return;
        Send(go, name, argument);
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
                Broadcast(child, name, argument);
        }
    }

    /// <summary>An instance operation with no parameter, or with one parameter of any type.</summary>
    private static MethodInfo FindReceiver(Type type, string name)
    {
        lock (s_Receivers)
        {
            if (s_Receivers.TryGetValue((type, name), out var cached))
                return cached;
            MethodInfo found = null;
            for (var t = type; t != null && t != typeof(Behaviour) && found == null; t = t.BaseType)
            {
                found = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    .OrderBy(m => m.GetParameters().Length)
                    .FirstOrDefault();
            }
            s_Receivers[(type, name)] = found;
            return found;
        }
    }
}
