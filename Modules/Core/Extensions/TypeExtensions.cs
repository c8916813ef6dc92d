using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>
/// Reflection over the loaded code: the types usable as a given type, and the one-time class initialisers
/// through which platforms register themselves.
/// </summary>
public static class TypeExtensions
{
    /// <summary>
    /// Every type whose values can be used as <paramref name="type"/> (itself, subclasses, implementations and
    /// derived interfaces, abstract ones included) over all loaded modules, in load order and, within a module, in
    /// definition order. A module some of whose types fail to load contributes the ones that did.
    /// </summary>
    public static List<Type> GetAllInheritedTypes(this Type type)
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var candidate in LoadableTypes(assembly))
                if (type.IsAssignableFrom(candidate))
                    found.Add(candidate);
        return found;
    }

    /// <summary>Runs the type's class initialiser unless it has already run; open generic types have none to run.</summary>
    public static void CallStaticConstructor(this Type type)
    {
        if (!type.ContainsGenericParameters)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    /// <summary>
    /// Runs the class initialiser of every type of <see cref="GetAllInheritedTypes"/>, in that order; when it
    /// returns, every such type has registered itself. Initialisers that already ran are skipped, so a second call
    /// registers nothing twice. An initialiser's error stops the run and reaches the caller.
    /// </summary>
    public static void CallStaticConstructorOfInheritedTypes(this Type type)
    {
        foreach (var inherited in type.GetAllInheritedTypes())
            inherited.CallStaticConstructor();
    }

    /// <summary>The module's types in definition order; those that fail to load are left out, with a warning.</summary>
    internal static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var reason = e.LoaderExceptions.FirstOrDefault(x => x != null)?.Message ?? e.Message;
            Debug.LogWarning($"Some types of the module {assembly.GetName().Name} could not be loaded and are skipped: {reason}");
            return e.Types.Where(t => t != null);
        }
    }
}
